/*
 * Rotates the crank by lowering its angle to a multiple of 360; both public turns share one
 * routine slot, so a new turn takes over from the one running.
 */
namespace Vantoria.Game;

/// <summary>Turns a machine's crank clockwise, to the next whole turn.</summary>
public sealed class Crank : Component
{
    public const float CompleteDuration = 2;

    private const float DefaultDuration = 0.3f;
    private const float FinalCrankExtra = -720;

    private Routine? _activeRoutine;

    public Routine TurnCrank() => Start(0, DefaultDuration);

    public Routine FinishCrankTurn() => Start(FinalCrankExtra, CompleteDuration);

    private Routine Start(float extra, float duration) => RestartRoutine(ref _activeRoutine, Turn(extra, duration));

    private IEnumerator<Wait> Turn(float extra, float duration)
    {
        float start = Node.LocalRotation;
        // From 0 this gives -360. From -100, mid-turn, it gives -720: the rest of that turn and
        // one more.
        float target = MathF.Floor(start / 360) * 360 - 360 + extra;
        for (float t = 0; t < 1; t += Time.Share(duration))
        {
            Node.LocalRotation = float.Lerp(start, target, Curve.EaseOut.Clamped(t));
            yield return Wait.Frame;
        }
        Node.LocalRotation = target;
    }
}
