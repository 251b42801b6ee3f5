namespace Vantoria.Game;

/// <summary>The capsules behind a machine's glass, which hop and tumble when it is cranked.</summary>
public sealed class CapsulePile(IReadOnlyList<Node> capsules) : Component
{
    private const float HopDuration = 0.34f;

    private readonly Vector2[] _rests = [.. capsules.Select(capsule => capsule.LocalPosition)];

    /// <summary>Towards the top of the globe, so that no hop leaves it.</summary>
    private static Vector2 Apex => new(0, 1.5f);

    public void Toss(int hops = 1)
    {
        StopAllRoutines();
        for (int i = 0; i < capsules.Count; i++) StartRoutine(Hop(capsules[i], _rests[i], hops));
    }

    private static IEnumerator<Wait> Hop(Node capsule, Vector2 rest, int hops)
    {
        var rng = Rng.Cosmetic;
        for (int hop = 0; hop < hops; hop++)
        {
            var (start, lift) = (capsule.LocalPosition, (Apex - rest) * rng.Range(0.15f, 0.45f));
            var (angle, spin, duration) = (capsule.LocalRotation, rng.Range(-140f, 140f), HopDuration * rng.Range(0.8f, 1.2f));
            for (float t = 0; t < 1; t += Time.Share(duration))
            {
                capsule.LocalPosition = Vector2.Lerp(start, rest, t) + lift * Curve.Bump.Evaluate(t);
                capsule.LocalRotation = angle + spin * t;
                yield return Wait.Frame;
            }
            capsule.LocalPosition = rest;
        }
    }
}
