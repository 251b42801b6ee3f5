namespace Vantoria.Game;

/// <summary>What the latest look at the board decided for one cell. The default is that nothing happens to it.</summary>
internal struct CellOutcome
{
    /// <summary>The lengths of the runs of equal gems through the cell.</summary>
    public int RowRun, ColumnRun;

    /// <summary>The cell whose match clears this one. A pivot names itself.</summary>
    public GridSpace? Pivot;

    /// <summary>At a pivot: the powerup that its match makes.</summary>
    public PowerupType? Reward;

    /// <summary>At a pivot: the colour that its match bursts in.</summary>
    public int ColorId;

    /// <summary>How often powerups hit the cell.</summary>
    public int Hits;

    /// <summary>Seconds until the hits land.</summary>
    public float? HitDelay;

    /// <summary>A neighbour is cleared.</summary>
    public bool IsAdjacent;

    public readonly bool IsCleared => Pivot is not null;

    /// <summary>Adds a hit; the earliest sets the delay.</summary>
    public void Hit(float delay) => HitAt(Math.Min(HitDelay ?? delay, delay));

    /// <summary>Adds a hit that sets the delay whatever it was.</summary>
    public void HitAt(float delay) => (Hits, HitDelay) = (Hits + 1, delay);
}
