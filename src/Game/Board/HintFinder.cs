/*
 * Tries swaps on the grid array itself and scores the matches they would make. GetAllSwaps pairs a
 * cell with its right and upper neighbours, and AddSwaps exchanges the two, has CellIsPartOfMatch
 * score both ends through Run, then changes them back. The array is altered during the search and
 * restored by its end, so nothing else may use it meanwhile.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>A legal swap and how good it looks. <paramref name="IndexB"/> is right of or above <paramref name="IndexA"/>.</summary>
public readonly record struct Hint(Int2 IndexA, Int2 IndexB, float Value);

/// <summary>Finds the legal swaps in a snapshot of the board.</summary>
public static class HintFinder
{
    /// <summary>Fills <paramref name="output"/>, best first. A powerup whose swap also makes a match is listed for both.</summary>
    public static void GetAllSwaps(GridSpaceData[] grid, List<Hint> output)
    {
        output.Clear();
        foreach (var cell in ByColumns)
        {
            // Pairs to the left and below come up from the other cell, so trying them here would
            // list them twice.
            AddSwaps(grid, cell, cell + Int2.Right, output, onePowerup: 1.1f, twoPowerups: 4.5f);
            AddSwaps(grid, cell, cell + Int2.Up, output, onePowerup: 1, twoPowerups: 3.5f);
        }
        output.Sort(static (a, b) => b.Value.CompareTo(a.Value));
    }

    public static bool CellIsPartOfMatch(GridSpaceData[] grid, Int2 position, out float score)
    {
        score = 0;
        if (KindAt(grid, position) is not { } kind) return false;

        int row = 1 + Run(grid, position, Int2.Left, kind) + Run(grid, position, Int2.Right, kind);
        int column = 1 + Run(grid, position, Int2.Down, kind) + Run(grid, position, Int2.Up, kind);
        // Both lengths include the cell itself: two equal gems on its left and one on its right
        // make a row of 4, worth 2. Crossing lines are tested before the longer one is.
        score = row >= 3 && column >= 3 ? 3.5f : Math.Max(row, column) switch { >= 5 => 4, 4 => 2, 3 => 0.5f, _ => 0 };
        return score > 0;
    }

    private static void AddSwaps(GridSpaceData[] grid, Int2 a, Int2 b, List<Hint> output, float onePowerup, float twoPowerups)
    {
        if (!IsInGrid(b)) return;
        // These are references into the array, so exchanging them changes what Run reads.
        ref GridSpaceData first = ref grid[GetGridIndex(a)], second = ref grid[GetGridIndex(b)];
        if (!first.Swappable || !second.Swappable) return;

        bool firstFires = first.HeldObjectType == HeldObjectType.Powerup;
        bool secondFires = second.HeldObjectType == HeldObjectType.Powerup;
        if (firstFires || secondFires) output.Add(new Hint(a, b, firstFires && secondFires ? twoPowerups : onePowerup));

        (first, second) = (second, first);
        // The single | runs both checks, so ends worth 0.5 and 2 give 2.5.
        if (CellIsPartOfMatch(grid, a, out float scoreA) | CellIsPartOfMatch(grid, b, out float scoreB))
            output.Add(new Hint(a, b, scoreA + scoreB));
        (first, second) = (second, first);
    }

    private static int Run(GridSpaceData[] grid, Int2 from, Int2 direction, int kind)
    {
        int length = 0;
        // Outside the grid KindAt gives null, which equals no kind, so the edge ends the run.
        for (var cell = from + direction; KindAt(grid, cell) == kind; cell += direction) length++;
        return length;
    }

    private static int? KindAt(GridSpaceData[] grid, Int2 position) =>
        IsInGrid(position) && grid[GetGridIndex(position)] is { IsPartOfPuzzle: true, HeldObjectType: HeldObjectType.Gem } gem
            ? gem.GemID
            : null;
}
