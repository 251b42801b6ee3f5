/*
 * Plays one swap through on a copy of the board and notes what it would clear. The constructor
 * drives it all: it exchanges the two pieces, matches at both cells, then fires a powerup that was
 * moved. Clearing is recorded only in Touches while Grid keeps the pieces, so each step sees the
 * same swapped board and a caller can still read what stood in a touched cell.
 */
using Vantoria.Game;
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Harness;

/// <summary>
/// The order is a rank: Mark lets a cell rise from Beside to Cleared but not fall back, and a new
/// array starts out as None.
/// </summary>
internal enum Touch { None, Beside, Cleared }

/// <summary>What a player can foresee of a swap: its matches and blasts, but nothing that falls or is left to chance.</summary>
internal sealed class Forecast
{
    public Forecast(GridSpaceData[] before, Int2 from, Int2 to)
    {
        Grid = [.. before];
        // Both calls read from the untouched array, so the second does not pick up what the first
        // wrote.
        Carry(before, from, to);
        Carry(before, to, from);
        Match(from);
        Match(to);
        switch (PowerupAt(from), PowerupAt(to))
        {
            case ({ } first, { } second): Combine(first, second, from, to); break;
            case (PowerupType.Five, _): FireStar(from, KindAt(to)); break;
            case (_, PowerupType.Five): FireStar(to, KindAt(from)); break;
            case (not null, _): Hit(from); break;
            case (_, not null): Hit(to); break;
        }
    }

    /// <summary>The board with the two pieces exchanged.</summary>
    public GridSpaceData[] Grid { get; }

    public Touch[] Touches { get; } = new Touch[CellCount];

    /// <summary>The powerups that the matches make.</summary>
    public List<PowerupType> Rewards { get; } = [];

    // Gravel belongs to the cell, so it stays behind.
    private void Carry(GridSpaceData[] before, Int2 from, Int2 to) =>
        Grid[GetGridIndex(to)] = before[GetGridIndex(from)] with { Gravel = before[GetGridIndex(to)].Gravel };

    private void Match(Int2 pivot)
    {
        if (KindAt(pivot) is not { } kind) return;
        int row = MatchAlong(pivot, Int2.Right, kind), column = MatchAlong(pivot, Int2.Up, kind);
        // Lengths include the pivot, and the rarer shape is tested first: 5 by 3 earns a Five, 4
        // by 3 a T, 4 by 2 a HorizontalFour.
        if (Math.Max(row, column) >= 5) Rewards.Add(PowerupType.Five);
        else if (Math.Min(row, column) >= 3) Rewards.Add(PowerupType.T);
        else if (Math.Max(row, column) == 4) Rewards.Add(row == 4 ? PowerupType.HorizontalFour : PowerupType.VerticalFour);
    }

    private int MatchAlong(Int2 pivot, Int2 axis, int kind)
    {
        var start = pivot;
        while (KindAt(start - axis) == kind) start -= axis;
        int length = 0;
        while (KindAt(start + axis * length) == kind) length++;
        if (length >= 3)
            for (int step = 0; step < length; step++) ClearGem(start + axis * step);
        return length;
    }

    private void Combine(PowerupType first, PowerupType second, Int2 from, Int2 center)
    {
        // Marked before the blasts, which pass over these cells and would otherwise fire each
        // powerup again on its own.
        Mark(from, Touch.Cleared);
        Mark(center, Touch.Cleared);
        switch (first < second ? (first, second) : (second, first))
        {
            // Where a star's blasts land is chance, but they reach most of the board.
            case (_, PowerupType.Five): Blast(center, Width, Height); break;
            case (PowerupType.T, _): Blast(center, 3, 3); break;
            // The weaker one is a four here. With a T the cross is three cells wide, otherwise
            // one.
            case (_, var stronger):
                int reach = stronger == PowerupType.T ? 1 : 0;
                Blast(center, Width, reach);
                Blast(center, reach, Height);
                break;
        }
    }

    private void FireStar(Int2 star, int? kind)
    {
        Mark(star, Touch.Cleared);
        foreach (var cell in ByColumns)
            if (kind is not null && KindAt(cell) == kind) ClearGem(cell);
    }

    /// <summary>
    /// Reach counts cells to each side, so 1 and 1 cover 3 by 3, and Width spans the row from any
    /// center.
    /// </summary>
    private void Blast(Int2 center, int reachX, int reachY)
    {
        for (int dx = -reachX; dx <= reachX; dx++)
            for (int dy = -reachY; dy <= reachY; dy++) Hit(center + (dx, dy));
    }

    /// <summary>
    /// Powerups set each other off through Blast, and the recursion ends because Mark turns away a
    /// cell already Cleared. A Five caught in a blast is cleared without firing.
    /// </summary>
    private void Hit(Int2 cell)
    {
        if (!Mark(cell, Touch.Cleared)) return;
        switch (PowerupAt(cell))
        {
            case PowerupType.HorizontalFour: Blast(cell, Width, 0); break;
            case PowerupType.VerticalFour: Blast(cell, 0, Height); break;
            case PowerupType.T: Blast(cell, 1, 1); break;
        }
    }

    private void ClearGem(Int2 cell)
    {
        Mark(cell, Touch.Cleared);
        foreach (var side in Sides) Mark(cell + side, Touch.Beside);
    }

    /// <summary>Tells whether that is news: the cell is the level's, and was not yet touched as hard.</summary>
    private bool Mark(Int2 cell, Touch touch)
    {
        if (!At(cell).IsPartOfPuzzle || Touches[GetGridIndex(cell)] >= touch) return false;
        Touches[GetGridIndex(cell)] = touch;
        return true;
    }

    /// <summary>
    /// Gives a default cell off the grid, so blasts and neighbours may run past the edge.
    /// </summary>
    private GridSpaceData At(Int2 cell) => IsInGrid(cell) ? Grid[GetGridIndex(cell)] : default;

    private int? KindAt(Int2 cell) => At(cell) is { HeldObjectType: HeldObjectType.Gem } gem ? gem.GemID : null;

    private PowerupType? PowerupAt(Int2 cell) =>
        At(cell) is { HeldObjectType: HeldObjectType.Powerup } piece ? piece.PowerupType : null;
}
