namespace Vantoria.Game;

/// <summary>Rocks its node to and fro.</summary>
public sealed class SineRotator : Component, IPerFrame
{
    public float BaseAngle { get; init; }

    /// <summary>Degrees of the wave a second.</summary>
    public required float Frequency { get; init; }

    public required float Amplitude { get; init; }

    public void OnFrame() => UpdateRotation(Time.Elapsed);

    public void UpdateRotation(float time) => Node.Rotation = SineLookupTable.GetSineValue(Frequency * time) * Amplitude + BaseAngle;
}
