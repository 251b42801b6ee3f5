/*
 * Recomputes the string's points on each UpdatePositions call, which the balloon's flight makes
 * every frame, then reports the change to the scene.
 */
namespace Vantoria.Game;

/// <summary>A string that ripples below its knot, more freely towards its end.</summary>
public sealed class BalloonString : Component
{
    private const int PointCount = 20;
    private const float MaxDistance = -1.7f;
    private const float PhasePerPoint = -0.4f;

    private static readonly SineSettings Ripple = new(Amplitude: 0.2f, Frequency: 4);

    public Vector2[] Points { get; } = new Vector2[PointCount];

    public void UpdatePositions()
    {
        for (int i = 0; i < PointCount; i++)
        {
            // Runs from 0 to 1, so the knot stays still and the last point sways fully, 1.7 below
            // it.
            float along = i / (PointCount - 1f);
            Points[i] = new Vector2(Ripple.Evaluate(Time.Elapsed, PhasePerPoint * i) * along, along * MaxDistance);
        }
        Scene.NoteDrawnChange();
    }
}
