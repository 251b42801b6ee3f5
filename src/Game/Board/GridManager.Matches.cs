using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

// Deciding what the board clears. Nothing here moves a piece: it fills the caches that the turn then acts on.
public sealed partial class GridManager
{
    private const int MinRun = 3;
    private const int ClaimReach = 4;

    /// <summary>Strongest shape first, so that a weaker one never takes a stronger one's gems.</summary>
    private static readonly (int SpanLength, PowerupType? Reward, bool RequireBoth)[] SpanPasses =
        [(5, PowerupType.Five, false), (3, PowerupType.T, true), (4, PowerupType.HorizontalFour, false), (3, null, false)];

    private readonly CellOutcome[] _outcomes = new CellOutcome[CellCount];

    /// <summary>Works out what clears, and fires the powerups among the swapped cells. Tells whether anything happens.</summary>
    private bool ResolveGrid(GridSpace? swapA = null, GridSpace? swapB = null)
    {
        ResetResolveGridCache();
        bool foundMatch = false;
        foreach (var space in GridSpaces) foundMatch |= GridSpaceHasMatch(space);
        if (!foundMatch && swapA?.HeldObject is not GO_Powerup && swapB?.HeldObject is not GO_Powerup) return false;

        // The swapped cells go first, so that a new powerup appears under the player's finger.
        GridSpace[] swapped = swapA is null || swapB is null ? [] : [swapA, swapB];
        foreach (var (spanLength, reward, requireBoth) in SpanPasses)
            foreach (var space in swapped.Concat(FromRandomStart())) CheckAndClearXSpans(space, spanLength, reward, requireBoth);

        if (swapped is [var a, var b]) FireSwappedPowerups(a, b);
        return true;
    }

    private void ResetResolveGridCache() => Array.Clear(_outcomes);

    private bool GridSpaceHasMatch(GridSpace space)
    {
        if (space.HeldObject is not GO_Gem gem) return false;

        // The scan meets each run at its left or bottom end first, and the rest of the run takes the length from there.
        ref var outcome = ref OutcomeOf(space);
        outcome.RowRun = GemAt(space.Position + Int2.Left, gem.GemId) is { } left
            ? OutcomeOf(left).RowRun : GetHorizontalMatchCount(space.Position, gem.GemId);
        outcome.ColumnRun = GemAt(space.Position + Int2.Down, gem.GemId) is { } below
            ? OutcomeOf(below).ColumnRun : GetVerticalMatchCount(space.Position, gem.GemId);
        return outcome.RowRun >= MinRun || outcome.ColumnRun >= MinRun;
    }

    /// <summary>Makes the cell the pivot of its runs, if they are long enough for this pass.</summary>
    private void CheckAndClearXSpans(GridSpace space, int spanLength, PowerupType? reward, bool requireBoth)
    {
        ref var outcome = ref OutcomeOf(space);
        var (row, column) = (outcome.RowRun, outcome.ColumnRun);
        if (outcome.IsCleared || space.HeldObject is not GO_Gem gem) return;
        if ((requireBoth ? Math.Min(row, column) : Math.Max(row, column)) < spanLength) return;

        outcome.Reward = reward == PowerupType.HorizontalFour && row < column ? PowerupType.VerticalFour : reward;
        (outcome.Pivot, outcome.ColorId) = (space, gem.ColorId);
        if (row >= MinRun) Claim(space, Int2.Right, gem.GemId);
        if (column >= MinRun) Claim(space, Int2.Up, gem.GemId);
    }

    private void Claim(GridSpace pivot, Int2 axis, int gemId)
    {
        foreach (var direction in (ReadOnlySpan<Int2>)[axis, -axis])
            for (int step = 1; step <= ClaimReach && GemAt(pivot.Position + direction * step, gemId) is { } space; step++)
                OutcomeOf(space).Pivot = pivot;
    }

    private int GetHorizontalMatchCount(Int2 position, int gemId) =>
        MatchCount(position, Int2.Left, gemId) + 1 + MatchCount(position, Int2.Right, gemId);

    private int GetVerticalMatchCount(Int2 position, int gemId) =>
        MatchCount(position, Int2.Down, gemId) + 1 + MatchCount(position, Int2.Up, gemId);

    private int MatchCount(Int2 from, Int2 direction, int gemId)
    {
        int count = 0;
        while (GemAt(from + direction * (count + 1), gemId) is not null) count++;
        return count;
    }

    private static bool SpaceIsGemId(GridSpace space, int targetGemId) => space.HeldObject is GO_Gem gem && gem.GemId == targetGemId;

    private GridSpace? GemAt(Int2 position, int gemId) =>
        GetSpaceAt(position) is { } space && SpaceIsGemId(space, gemId) ? space : null;

    private ref CellOutcome OutcomeOf(GridSpace space) => ref _outcomes[space.Index];
}
