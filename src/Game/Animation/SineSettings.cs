namespace Vantoria.Game;

/// <summary>A sine wave over time, in radians.</summary>
public readonly record struct SineSettings(float Amplitude, float Frequency, float Phase = 0, float Offset = 0)
{
    public float Evaluate(float time) => Evaluate(time, Phase);

    public float Evaluate(float time, float customPhase) => Offset + Amplitude * MathF.Sin(Frequency * time + customPhase);

    /// <summary>
    /// The mean value over a span of time. What moves at this speed goes as far in one long step as in many short ones, so
    /// its way does not hang on the frame rate.
    /// </summary>
    public float MeanOver(float from, float to) => to - from < 1e-4f || Frequency == 0 ? Evaluate(to)
        : Offset + Amplitude * (MathF.Cos(Frequency * from + Phase) - MathF.Cos(Frequency * to + Phase)) / (Frequency * (to - from));
}
