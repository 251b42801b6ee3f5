namespace Vantoria.Game;

/// <summary>Carries its node to a position along a curve, straightening it on the way.</summary>
public sealed class Mover : Component
{
    private Routine? _activeRoutine;

    public bool UseLocalPosition { get; init; } = true;

    public float Duration { get; init; } = 0.3f;

    /// <summary>Limited to 0..1: a move never overshoots.</summary>
    public Curve Curve { get; init; } = Curve.EaseOut;

    /// <param name="adjustSizing">An animated move also brings the scale back to 1.</param>
    public Routine? SetPosition(Vector2 position, bool immediate = false, bool adjustSizing = false)
    {
        _activeRoutine?.Stop();
        if (IsActiveAndEnabled && !immediate) return _activeRoutine = StartRoutine(MoveRoutine(position, adjustSizing));
        Node.SetPosition(position, UseLocalPosition);
        return null;
    }

    private IEnumerator<Wait> MoveRoutine(Vector2 targetPosition, bool adjustSizing)
    {
        var (position, rotation, scale) = (Node.GetPosition(UseLocalPosition), Node.GetRotation(UseLocalPosition), Node.LocalScale);
        for (float t = 0; t < 1; t += Time.Share(Duration))
        {
            float share = Curve.Clamped(t);
            Place(Vector2.Lerp(position, targetPosition, share), Maths.LerpAngle(rotation, 0, share),
                Vector2.Lerp(scale, Vector2.One, share));
            yield return Wait.Frame;
        }
        Place(targetPosition, 0, Vector2.One);

        void Place(Vector2 point, float degrees, Vector2 size)
        {
            Node.SetPosition(point, UseLocalPosition);
            Node.SetRotation(degrees, UseLocalPosition);
            if (adjustSizing) Node.LocalScale = size;
        }
    }
}
