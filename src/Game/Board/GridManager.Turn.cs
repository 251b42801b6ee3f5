/*
 * Plays a turn from the outcomes that ResolveGrid left in _outcomes. ResolveGridRoutine applies
 * the powerup hits once, then repeats clearing, rewarding, breaking crates and falling until
 * ResolveGrid finds no new match, and hands over to EndTurn. Fall wipes the outcomes, so each step
 * that reads them has to run before it. EndTurn looks for a next move and decides whether the
 * level is won or lost.
 */
namespace Vantoria.Game;

// Playing out a move: the powerups' hits, the matches and their cascades, and what the turn leads to.
public sealed partial class GridManager
{
    private const int GreatHitCount = 15;
    private const int GreatPassCount = 5;

    private IEnumerable<GridSpace> HitSpaces => GridSpaces.Where(space => OutcomeOf(space).Hits > 0);

    private IEnumerable<GridSpace> ClearedSpaces => GridSpaces.Where(space => OutcomeOf(space).IsCleared);

    private IEnumerator<Wait> ResolveGridRoutine(GridSpace baseGridSpace, GridSpace targetGridSpace)
    {
        baseGridSpace.HeldObject!.SlideHome();
        // Both slides start together, and only the second is waited for.
        yield return targetGridSpace.HeldObject!.SlideHome();
        // Reactions need the pieces in their cells, so they finish before ApplyHits takes broken
        // ones off the board.
        yield return StartHitReactions();
        ApplyHits();

        int loops = 0;
        // The first pass runs even if a powerup went off without any match, since the gaps it made
        // must still be filled.
        do
        {
            loops++;
            yield return ClearMatches();
            yield return Wait.Frame;
            RewardMatches();
            yield return Wait.For(BreakMegaCrates());
            yield return Wait.For(Fall());
        }
        while (ResolveGrid());

        if (loops >= GreatPassCount) CuratorVoiceManager.Main.PlayGreatMatch();
        if (PracticeModeManager.IsEnabled.Value) yield return Wait.For(SpawnPracticeModeRow());
        yield return Wait.For(EndTurn());
    }

    /// <summary>Each piece reacts once, however often it was hit. Gives the longest reaction.</summary>
    private Routine? StartHitReactions()
    {
        (Routine? Reaction, float Duration) longest = default;
        // A piece under ice does not react. Reactions with no duration are not waited for, and if
        // there are no others the result is null.
        foreach (var space in HitSpaces)
        {
            if (space is not { Ice: 0, HeldObject: { } piece }) continue;
            var reaction = piece.OnNonMatchBreak(OutcomeOf(space).HitDelay ?? 0, out float duration);
            if (duration > longest.Duration) longest = (reaction, duration);
        }
        return longest.Reaction;
    }

    private void ApplyHits()
    {
        int applied = 0;
        foreach (var space in GridSpaces)
        {
            // Ice uses a hit up as well as taking it, so two hits on thick ice break one layer and still reach the piece.
            ref int hits = ref OutcomeOf(space).Hits;
            // The count is lowered in the stored outcome itself. One hit on an iced cell leaves 0
            // after one OnBreak, so HitSpaces below skips the cell and its piece stays.
            for (int hit = 0; hit < hits; hit++, applied++)
            {
                if (space.Ice > 0) hits--;
                space.OnBreak();
            }
        }
        // Hits are counted here, not cells, so a cell hit three times adds three.
        if (applied >= GreatHitCount) CuratorVoiceManager.Main.PlayGreatMatch();

        foreach (var space in HitSpaces.Where(space => space.HeldObject?.ShouldBreak() ?? false))
        {
            var piece = space.ReleaseHeldObject();
            if (piece is GO_Gem gem) CountGem(gem);
            if (piece is GO_Vase) BreakVaseAtPositionPrivate(space.Position);
            GridObjectPool.ReturnObject(piece);
        }
        UpdateObjectives();
    }

    /// <summary>Gives the last gem's way out, to wait for.</summary>
    private Routine? ClearMatches()
    {
        // Marks left by star hits are still in the outcomes, so cells beside shot gems are told
        // along with those beside matches.
        GetAdjacencies();
        foreach (var space in GridSpaces.Where(space => OutcomeOf(space).IsAdjacent)) space.OnAdjacentToMatch();

        Routine? last = null;
        foreach (var space in ClearedSpaces)
        {
            if (space.HeldObject is GO_Gem gem) CountGem(gem);
            var pivot = OutcomeOf(space).Pivot!;
            // The reward is stored with the pivot alone, so each gem of the match looks it up
            // there.
            last = space.MatchGridObject(pivot.Position, makesPowerup: OutcomeOf(pivot).Reward is not null);
        }
        return last;
    }

    private void RewardMatches()
    {
        foreach (var space in ClearedSpaces) space.OnBreak();
        // A cell that is its own pivot stands for a whole match, so a match of five gems gives one
        // burst and one sound.
        foreach (var pivot in GridSpaces.Where(space => OutcomeOf(space).Pivot == space))
        {
            VFXManager.PlayBreakParticles(pivot.Node.Position, PaletteManager.GetPaletteTileColor(OutcomeOf(pivot).ColorId));
            Match3SoundManager.PlayMatch3Sound();
        }
        CameraMatchShaker.ShakeMatch();

        // Powerups are placed before Fall runs, so their cells are not counted as empty and filled
        // with other pieces.
        foreach (var space in GridSpaces)
        {
            if (OutcomeOf(space).Reward is not { } reward) continue;
            space.Place(GridObjectPool.GetPowerup(reward));
            if (reward == PowerupType.Five) Match3SoundManager.PlayCreatePowerupBigSound();
            else Match3SoundManager.PlayCreatePowerupSmallSound();
        }
        UpdateObjectives();
    }

    /// <summary>Makes sure of a next move, then tests for the win before the loss. A board that allows no move is lost.</summary>
    private IEnumerator<Wait> EndTurn()
    {
        // PopBalloon can start this routine outside a turn, when the flag is not yet set.
        ResolvingGrid = true;
        bool isStuck = false;
        if (!GameLoseManager.InGameLost)
        {
            GetNewHint();
            if (Hints.Count == 0) yield return Wait.For(ShuffleGrid());
            // ShuffleGrid hands Hints to the dealer, so the list is tested again: still empty
            // means that no deal gave a move.
            isStuck = Hints.Count == 0;
        }
        UpdateObjectives();

        if (PracticeModeManager.IsEnabled.Value)
        {
            // Practice mode looks at neither objectives nor moves left; here only a stuck board
            // ends it.
            if (isStuck) yield return Wait.For(PracticeGameOver());
        }
        else if (Scene.Get<ObjectiveManager>().ObjectivesComplete)
        {
            yield return Wait.For(WinGame());
        }
        else if (PuzzleManager.MovesLeft <= 0 || isStuck)
        {
            LoseGame();
        }
        // Swaps stay blocked until the routines for winning or for the end of practice have
        // finished.
        ResolvingGrid = false;
    }

    private void GetAdjacencies()
    {
        foreach (var space in ClearedSpaces.Where(space => !space.IsEmpty)) MarkNeighbours(space);
    }

    private void MarkNeighbours(GridSpace space)
    {
        foreach (var side in GridExtensions.Sides) MarkAdjacency(space.Position + side);
    }

    private void MarkAdjacency(Int2 position)
    {
        // Holes and positions off the board give no cell. Clearing cells are not marked, since the
        // match itself deals with them.
        if (GetSpaceAt(position) is { } space && !OutcomeOf(space).IsCleared) OutcomeOf(space).IsAdjacent = true;
    }

    private static void CountGem(GO_Gem gem)
    {
        if (PracticeModeManager.IsEnabled.Value) ScoreManager.AddScore(ScoreManager.PointsPerBreak);
        // Only one kind of gem counts towards the objective, but each gem passed in raises the
        // total below.
        if (gem.GemId == GO_Gem.ObjectiveKind) Scene.Get<ObjectiveManager>().MatchGem(1);
        CurrentSymbolsBroken.Value++;
    }
}
