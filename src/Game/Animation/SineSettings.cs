namespace Vantoria.Game;

/// <summary>A sine wave over time, in radians.</summary>
public readonly record struct SineSettings(float Amplitude, float Frequency, float Phase = 0, float Offset = 0)
{
    public float Evaluate(float time) => Evaluate(time, Phase);

    public float Evaluate(float time, float customPhase) => Offset + Amplitude * MathF.Sin(Frequency * time + customPhase);
}
