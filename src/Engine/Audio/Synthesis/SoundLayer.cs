namespace Vantoria.Engine;

/// <summary>One line of a recipe: a run of notes on an instrument, or of bursts of filtered noise. Times are seconds.</summary>
/// <param name="Length">How long each strike takes to die away.</param>
/// <param name="Play">An instrument's name; left out for noise.</param>
/// <param name="Notes">Such as "C5 E5 G5".</param>
/// <param name="Noise">The band's centre in hertz at the start and at the end of a burst.</param>
/// <param name="Resonance">How narrow that band is.</param>
/// <param name="At">When the first strike falls.</param>
/// <param name="Every">The time between strikes; 0 makes a chord.</param>
/// <param name="Times">How often the notes or the burst are gone through.</param>
/// <param name="Hold">How long a strike stays at full strength after its attack.</param>
/// <param name="Fade">Each strike's gain over that of the one before.</param>
/// <param name="Bend">Semitones away from its note at which a strike starts.</param>
/// <param name="Glide">How long the bend takes to fall to a third.</param>
/// <param name="Scatter">From 0 to 1: how unevenly the strikes fall, as debris does.</param>
/// <param name="From">The first variant that has this layer.</param>
public sealed record SoundLayer(
    float Length, string? Play = null, string Notes = "", float[]? Noise = null, float Resonance = 1,
    float At = 0, float Every = 0, int Times = 1, float Attack = 0.003f, float Hold = 0,
    float Gain = 1, float Fade = 1, float Bend = 0, float Glide = 0.03f, float Scatter = 0, int From = 0)
{
    internal string[] NoteNames => Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    internal int Strikes => Times * Math.Max(NoteNames.Length, 1);

    internal float End => At + Every * (Strikes - 1 + Scatter) + Length;

    /// <summary>The first field that cannot be played, and why.</summary>
    internal (string Field, string Problem)? Fault() => this switch
    {
        _ when Play is null == Noise is null => ("play", "give either an instrument or a noise band"),
        { Play: { } name } when !Instrument.All.ContainsKey(name) =>
            ("play", $"expected one of {string.Join(", ", Instrument.All.Keys)}"),
        { Play: not null } when NoteNames.Length == 0 || NoteNames.Any(note => Scale.Parse(note) is null) =>
            ("notes", "expected notes of the scale C D E G A, such as \"C5 G5\""),
        { Noise: not (null or [>= 20 and <= 12000, >= 20 and <= 12000]) } => ("noise", "expected two frequencies from 20 to 12000"),
        { Resonance: < 0.3f or > 50 } => ("resonance", "expected 0.3 to 50"),
        { Times: < 1 or > 100 } => ("times", "expected 1 to 100"),
        { Scatter: < 0 or > 1 } => ("scatter", "expected 0 to 1"),
        { Attack: < 0.0005f } => ("attack", "under half a millisecond it would click"),
        { Glide: <= 0 } => ("glide", "expected more than 0"),
        { At: < 0 } or { Every: < 0 } or { Hold: < 0 } => ("at", "at, every and hold cannot be negative"),
        _ when Length <= Attack + Hold || End > 10 =>
            ("length", "expected more than attack and hold together, and an end within 10 s"),
        _ => null,
    };
}
