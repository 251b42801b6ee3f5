namespace Vantoria.Engine;

/// <summary>The pentatonic scale C D E G A, in which any notes agree. A note is a count of its steps above C0.</summary>
internal static class Scale
{
    private const string Letters = "CDEGA";
    private const float C0 = 16.3516f;

    private static readonly int[] Semitones = [0, 2, 4, 7, 9];

    /// <summary>Reads a name such as "G4"; null when the scale has no such note.</summary>
    public static int? Parse(string name) =>
        name is [var letter, >= '1' and <= '8' and var octave] && Letters.IndexOf(letter) is >= 0 and var step
            ? (octave - '0') * Letters.Length + step
            : null;

    public static float Frequency(int note) => C0 * Ratio(note / Letters.Length * 12 + Semitones[note % Letters.Length]);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);
}
