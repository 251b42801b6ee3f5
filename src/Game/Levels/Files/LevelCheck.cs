/*
 * Checks a level in stages and returns the first problem found, or null if there is none. The
 * board comes first, then the objectives, the number of moves, and a search for a possible swap.
 * That search looks up the cells under mega crates without a bounds test, so it must run only on a
 * board that has passed the first stage. LevelFile calls the check when a level is first needed,
 * and uses MegaCrateCover when it writes one.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>Tells why a level cannot be played, as "place: reason". Cells count from (0, 0) at the bottom left.</summary>
public static class LevelCheck
{
    public const int MinVariety = 2;

    /// <summary>
    /// Each ?? runs its right side only when the left is null, which is what keeps AllowsAMove away
    /// from a faulty board.
    /// </summary>
    public static string? FindProblem(PuzzleData puzzle) =>
        FindBoardProblem(puzzle)
        ?? FindObjectiveProblem(puzzle)
        ?? (puzzle.Moves < 1 ? "moves: there must be at least one" : null)
        ?? (AllowsAMove(puzzle.GridData.Spaces) ? null : "board: no move is possible, whichever gems are dealt");

    /// <summary>All that matters for the arcade's board, which has neither moves nor objectives.</summary>
    public static string? FindBoardProblem(PuzzleData puzzle)
    {
        if (puzzle.GemVariety < MinVariety) return $"variety: with fewer than {MinVariety} kinds of gem a cascade never ends";

        var cells = puzzle.GridData.Spaces;
        // Filled by the loop over mega crates and read by the loop over cells, so the two cannot
        // change places.
        HashSet<Int2> covered = [];
        foreach (var (crate, cell) in MegaCrateCover(cells))
        {
            // The grid test comes first because the others index the board. Add returns false for
            // a cell that an earlier mega crate has claimed, so two that overlap are caught even
            // where the cell itself is free.
            string? problem = !IsInGrid(cell) ? "hangs off the board"
                : !cells[GetGridIndex(cell)].IsPartOfPuzzle ? $"covers the hole at {cell}"
                : !IsFree(cells[GetGridIndex(cell)]) || !covered.Add(cell) ? $"covers the piece at {cell}"
                : null;
            if (problem is not null) return $"cell {crate}: the mega crate {problem}";
        }

        foreach (var (index, cell) in cells.Index())
        {
            var position = GetGridPosition(index);
            if (FindCellProblem(cell, puzzle.GemVariety, covered.Contains(position)) is { } problem)
                return $"cell {position}: {problem}";
        }
        return null;
    }

    /// <summary>The three other cells that each mega crate needs, on the board or not.</summary>
    internal static List<(Int2 Crate, Int2 Cell)> MegaCrateCover(GridSpaceData[] cells) =>
    [
        .. from index in Enumerable.Range(0, cells.Length)
           where cells[index] is { IsPartOfPuzzle: true, HeldObjectType: HeldObjectType.MegaCrate }
           from offset in GO_MegaCrate.ChildOffsets
           select (GetGridPosition(index), GetGridPosition(index) + offset),
    ];

    /// <summary>Whether a powerup can be swapped, or a gem moved into line with two more, were all gems of one kind.</summary>
    private static bool AllowsAMove(GridSpaceData[] cells)
    {
        // A copy, so the trial swaps never touch the puzzle. Making all gems one kind is the
        // kindest deal there could be: if even that offers no move, no real deal will.
        var grid = Array.ConvertAll(cells, cell => cell switch
        {
            { IsPartOfPuzzle: false } => default,
            { HeldObjectType: HeldObjectType.Empty or HeldObjectType.Gem } =>
                cell with { HeldObjectType = HeldObjectType.Gem, GemID = 0 },
            _ => cell,
        });
        // Covered cells may be given as empty or as random gems, which the step above has just
        // turned into playable ones, so they are cleared after it.
        foreach (var (_, cell) in MegaCrateCover(cells)) grid[GetGridIndex(cell)] = default;
        return ByColumns.Any(from => Sides.Any(side => CanSwap(from, from + side)));

        bool CanSwap(Int2 from, Int2 to)
        {
            if (!IsInGrid(to)) return false;
            // These are references into grid, so assigning to them changes the board that
            // HintFinder reads.
            ref GridSpaceData moved = ref grid[GetGridIndex(from)], other = ref grid[GetGridIndex(to)];
            if (!moved.Swappable || !other.Swappable) return false;
            if (moved.HeldObjectType == HeldObjectType.Powerup) return true;

            // The cell left behind is emptied instead of receiving the other piece. With all gems
            // alike, three in a row at x 0, 1 and 2 would otherwise match after any swap among
            // themselves; moving 0 to 1 now leaves only two. Both cells are then put back, as the
            // next trial uses the same grid.
            var before = (moved, other);
            (moved, other) = (default, moved);
            bool matches = HintFinder.CellIsPartOfMatch(grid, to, out _);
            (moved, other) = before;
            return matches;
        }
    }

    /// <summary>
    /// A random gem counts as free because CellNotation writes an empty cell as one. A gem of a
    /// fixed kind is a piece, and a mega crate may not cover it.
    /// </summary>
    private static bool IsFree(GridSpaceData cell) => cell
        is { HeldObjectType: HeldObjectType.Empty or HeldObjectType.MegaCrateChild }
        or { HeldObjectType: HeldObjectType.Gem, GemID: GridSpaceData.RandomGem };

    /// <summary>
    /// The first matching case wins, so whatever a hole still holds is ignored, and ice and gravel
    /// are judged before the piece. Gem kinds count from 0: a variety of 4 allows 0 to 3, and
    /// RandomGem is the lower bound.
    /// </summary>
    private static string? FindCellProblem(GridSpaceData cell, int variety, bool isCovered) => cell switch
    {
        { IsPartOfPuzzle: false } => null,
        { Ice: < 0 or > GridSpace.MaxIce } => $"ice has at most {GridSpace.MaxIce} layers, not {cell.Ice}",
        { Gravel: < 0 or > GridSpace.MaxGravel } => $"gravel has at most {GridSpace.MaxGravel} layers, not {cell.Gravel}",
        { HeldObjectType: HeldObjectType.Crate, ObjectLayers: < 1 or > GO_Crate.MaxLayers } =>
            $"a crate has 1 to {GO_Crate.MaxLayers} layers, not {cell.ObjectLayers}",
        { HeldObjectType: HeldObjectType.Gem } when cell.GemID < GridSpaceData.RandomGem || cell.GemID >= variety =>
            $"gem kind {cell.GemID} is beyond a variety of {variety}",
        { HeldObjectType: HeldObjectType.MegaCrateChild } when !isCovered => "no mega crate covers it",
        _ => null,
    };

    private static string? FindObjectiveProblem(PuzzleData puzzle)
    {
        var cells = Array.FindAll(puzzle.GridData.Spaces, cell => cell.IsPartOfPuzzle);
        var added = puzzle.Objectives;
        bool Has(HeldObjectType type) => cells.Any(cell => cell.HeldObjectType == type);
        // One entry for each objective that the board brings by itself. A vase counts under two of
        // them, gravel and vases.
        bool[] fromBoard =
        [
            cells.Any(cell => cell.Ice > 0),
            cells.Any(cell => cell.Gravel > 0) || Has(HeldObjectType.Vase),
            Has(HeldObjectType.Crate) || Has(HeldObjectType.MegaCrate),
            Has(HeldObjectType.Vase),
        ];
        // A board whose only such piece is a vase, with "Gems 20" added, comes to 2 + 1 = 3.
        int total = fromBoard.Count(present => present) + added.Count;

        // The kinds and repeats are tested before the total is used, so by then no objective is
        // counted twice in it. "Gems 20, Gems 5" has one distinct kind among two entries and is
        // refused.
        string? problem = added.Any(objective => objective.Type is not (ObjectiveType.Gems or ObjectiveType.Machine))
                ? "only Gems and Machine can be added; the others are counted from the board"
            : added.Any(objective => objective.Count < 1) ? "a count must be at least 1"
            : added.DistinctBy(objective => objective.Type).Count() < added.Count ? "a kind is given twice"
            : added.Has(ObjectiveType.Machine) && !Has(HeldObjectType.Machine) ? "the board has no machine"
            : total == 0 ? "there are none"
            : total > ObjectiveManager.MaxObjectives
                ? $"there are {total} with those on the board, and room for {ObjectiveManager.MaxObjectives}"
            : null;
        return problem is null ? null : $"objectives: {problem}";
    }
}
