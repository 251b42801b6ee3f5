namespace Vantoria.Engine;

/// <summary>A mono sound that is only a description until a <see cref="Mixer"/> needs its samples.</summary>
public abstract class AudioClip(string name)
{
    public const int SampleRate = 48000;

    private const int LevelWindow = 512;

    private float[]? _measured;

    public string Name => name;

    /// <summary>Seconds at a pitch of 1.</summary>
    public abstract float Length { get; }

    /// <summary>Makes the samples, the same ones every time. It is slow, and safe on any thread.</summary>
    public abstract float[] Synthesize();

    /// <summary>The mean absolute sample around a moment. A clip that knows its own envelope answers without synthesis.</summary>
    public virtual float LevelAt(float seconds)
    {
        _measured ??= Synthesize();
        return _measured.Skip((int)(seconds * SampleRate)).Take(LevelWindow).Sum(MathF.Abs) / LevelWindow;
    }

    public override string ToString() => Name;
}
