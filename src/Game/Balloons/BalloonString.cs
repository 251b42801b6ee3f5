namespace Vantoria.Game;

/// <summary>A string that ripples below its knot, more freely towards its end.</summary>
public sealed class BalloonString : Component
{
    private const int PointCount = 20;
    private const float MaxDistance = -1.7f;
    private const float PhasePerPoint = -0.4f;

    private static readonly SineSettings Ripple = new(Amplitude: 0.2f, Frequency: 4);

    public required LineRenderer Line { get; init; }

    public void UpdatePositions()
    {
        for (int i = 0; i < PointCount; i++)
        {
            float along = i / (PointCount - 1f);
            Line.Points[i] = new Vector2(Ripple.Evaluate(Time.Elapsed, PhasePerPoint * i) * along, along * MaxDistance);
        }
    }

    protected override void OnCreate() => Line.Points = new Vector2[PointCount];
}
