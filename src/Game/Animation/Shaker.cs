namespace Vantoria.Game;

/// <summary>Jiggles its node for a while and brings it to rest at the origin, so it belongs on a node that rests there.</summary>
public sealed class Shaker : Component
{
    private Vector2 _previousVelocity;
    private Routine? _activeRoutine;

    public bool UseLocalPosition { get; init; } = true;

    public float DefaultDuration { get; init; } = 0.3f;

    public float Amplitude { get; init; } = 0.1f;

    /// <summary>Seconds that one step of the shake lasts.</summary>
    public float Frequency { get; init; } = 0.05f;

    public Curve Curve { get; init; } = Curve.EaseInOut;

    /// <summary>The largest turn of a step in degrees; none without it.</summary>
    public float? RotationAmplitude { get; init; }

    /// <summary>How strongly a step carries on the motion of the one before; not at all without it.</summary>
    public Curve? OffshootCurve { get; init; }

    /// <param name="overrideDuration">Zero or less takes <see cref="DefaultDuration"/>.</param>
    public Routine? Shake(float overrideDuration = 0)
    {
        _activeRoutine?.Stop();
        float duration = overrideDuration > 0 ? overrideDuration : DefaultDuration;
        return IsActiveAndEnabled ? _activeRoutine = StartRoutine(ShakeRoutine(duration)) : null;
    }

    public Vector2 GetVelocity(Vector2 initialPosition, Vector2 targetPosition) =>
        Frequency > 0 ? (targetPosition - initialPosition) / Frequency : Vector2.Zero;

    private IEnumerator<Wait> ShakeRoutine(float duration)
    {
        // Steps of no length would never use the time up.
        for (float timeLeft = duration - Frequency; Frequency > 0 && timeLeft > 0; timeLeft -= Frequency)
        {
            float angle = RotationAmplitude is { } turn ? Rng.Game.Range(-turn, turn) : 0;
            yield return Wait.For(SingleShakeRoutine(Rng.Game.InsideUnitCircle() * Amplitude, angle));
        }
        yield return Wait.For(SingleShakeRoutine(Vector2.Zero, 0));
    }

    private IEnumerator<Wait> SingleShakeRoutine(Vector2 targetPosition, float targetRotation)
    {
        var (position, rotation) = (Node.GetPosition(UseLocalPosition), Node.GetRotation(UseLocalPosition));
        for (float t = 0; t < 1; t += Time.Share(Frequency))
        {
            var point = Vector2.Lerp(position, targetPosition, Curve.Clamped(t));
            if (OffshootCurve is not null) point = Vector2.Lerp(point, position + _previousVelocity * t, OffshootCurve.Clamped(t));
            Node.SetPosition(point, UseLocalPosition);
            Node.SetRotation(Maths.LerpAngle(rotation, targetRotation, Curve.Clamped(t)), UseLocalPosition);
            yield return Wait.Frame;
        }
        Node.SetPosition(targetPosition, UseLocalPosition);
        Node.SetRotation(targetRotation, UseLocalPosition);
        _previousVelocity = GetVelocity(position, targetPosition);
    }
}
