namespace Vantoria.Game;

/// <summary>Pulses its node's scale.</summary>
public sealed class SineLightGlow : Component, IPerFrame
{
    public float BaseScale { get; init; } = 1;

    /// <summary>Degrees of the wave a second.</summary>
    public required float Frequency { get; init; }

    public required float Amplitude { get; init; }

    public void OnFrame() => UpdateRotation(Time.Elapsed);

    public void UpdateRotation(float time) => Node.Scale = SineLookupTable.GetSineValue(Frequency * time) * Amplitude + BaseScale;
}
