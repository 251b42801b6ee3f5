/*
 * Counts each hit at once and shows it afterwards. A powerup's hit and a match next door both go
 * through Pay, which credits the objective and starts CrankOnce for the sound, orb and spin.
 */
namespace Vantoria.Game;

/// <summary>A gumball machine. It never leaves, and pays one towards its objective for every hit.</summary>
public sealed class GO_Machine : PooledObject
{
    private const float ReactionTime = 0.1f;
    private const float CrankAmplitude = -360;
    private const float CrankDuration = 0.45f;

    public required SpriteRenderer FrontSr { get; init; }

    public required SpriteRenderer StarSr { get; init; }

    /// <summary>A crank that a restart cut short left the star turned.</summary>
    public override void Appear()
    {
        base.Appear();
        StarSr.Node.LocalRotation = 0;
    }

    public override void SetSortingOrder(int sortingOrder) =>
        (StarSr.SortingOrder, FrontSr.SortingOrder) = (OrdersPerPiece * sortingOrder + 1, OrdersPerPiece * sortingOrder + 2);

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        // The reported time ends 0.1 after the delay, before the 0.45 spin is over, and the null
        // result gives the caller no routine to wait for.
        duration = delay + ReactionTime;
        Pay(delay);
        return null;
    }

    public override void OnAdjacentToMatch(out bool shouldClearSpace)
    {
        // False makes GridSpace keep the machine in its cell.
        shouldClearSpace = false;
        Pay(0);
    }

    private void Pay(float delay)
    {
        // Credited outside the routine, so the hit counts even if the crank is cut short.
        ObjectiveManager.MatchMachine(1);
        StartRoutine(CrankOnce(delay));
    }

    private IEnumerator<Wait> CrankOnce(float delay)
    {
        yield return Wait.Seconds(delay - Anticipation);
        Match3SoundManager.PlayMachineCrankSound();
        AttributionOrbManager.TriggerOrb(Node.Position);
        Jolt();
        for (float t = Time.Share(CrankDuration); t < 1; t += Time.Share(CrankDuration))
        {
            StarSr.Node.LocalRotation = CrankAmplitude * Curve.Overshoot.Evaluate(t);
            yield return Wait.Frame;
        }
        // The loop stops before drawing t = 1, so the star is set upright here.
        StarSr.Node.LocalRotation = 0;
    }
}
