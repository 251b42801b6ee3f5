/*
 * Carries out a swap on the cells first and then lets ResolveGrid judge the result. If nothing
 * comes of it, the same exchange puts the pieces back; otherwise ResolveGridRoutine plays out the
 * outcomes that ResolveGrid has just stored. ResolvingGrid keeps further swaps away until that
 * turn ends.
 */
using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

// Taking or refusing the player's move.
public sealed partial class GridManager
{
    private static readonly string[] MoveEvents = ["cFirstMove", "cSecondMove", "cThirdMove", "cFourthMove", "cFifthMove"];

    private int _swaps;

    public required SoundGroup SwipeSfx { get; init; }

    public required SoundGroup SwipeErrorSfx { get; init; }

    /// <summary>A swap costs a move and starts a turn when it makes a match or moves a powerup.</summary>
    public void TrySwap(Int2 position, Int2 direction)
    {
        HUXAnalytics.Shared.SendEventOnce("cTrySwapFst");
        if (ResolvingGrid || GetSpaceAt(position) is not { IsSwappable: true, HeldObject: { } piece } from) return;
        if (GetSpaceAt(position + direction) is not { IsSwappable: true, HeldObject: { } other } to)
        {
            piece.DisplayError(direction, inBounds: false);
            return;
        }

        Exchange(from, to);
        if (!ResolveGrid(from, to))
        {
            // A failed ResolveGrid has touched only its caches, so exchanging again restores the
            // board fully.
            Exchange(from, to);
            piece.DisplayError(direction, inBounds: true);
            other.DisplayError(-direction, inBounds: true);
            SwipeErrorSfx.PlayNext();
            HUXAnalytics.Shared.SendEventOnce("cFailSwapFst");
            return;
        }

        ResolvingGrid = true;
        SwipeSfx.PlayNext();
        // Accepted swaps 1 to 5 send entries 0 to 4; later ones send nothing.
        if (++_swaps <= MoveEvents.Length) HUXAnalytics.Shared.SendEventOnce(MoveEvents[_swaps - 1]);
        Scene.Get<PuzzleManager>().UseMove();
        StartRoutine(ResolveGridRoutine(from, to));
    }

    private static void Exchange(GridSpace a, GridSpace b)
    {
        // Both cells are emptied before either is filled, so neither piece is placed on top of the
        // other.
        var (fromA, fromB) = (a.ReleaseHeldObject()!, b.ReleaseHeldObject()!);
        a.SetHeldObject(fromB, moveImmediate: false);
        b.SetHeldObject(fromA, moveImmediate: false);
    }
}
