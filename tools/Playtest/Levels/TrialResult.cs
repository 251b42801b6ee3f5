namespace Vantoria.Playtest;

/// <param name="Moves">What the player is given, after the test tag has had its say.</param>
/// <param name="Needed">The moves that each run took to win; nothing where it never did.</param>
internal sealed record TrialResult(int Moves, int?[] Needed)
{
    public int WinsWithin(int moves) => Needed.Count(needed => needed <= moves);

    /// <summary>The average over the runs that were won.</summary>
    public double? MovesLeft() => Needed.Where(needed => needed <= Moves).Average(needed => Moves - needed);

    /// <summary>The moves that would have come closest to a win rate.</summary>
    public int MovesFor(double rate) =>
        Enumerable.Range(1, LevelTrial.MostMoves).MinBy(moves => Math.Abs(WinsWithin(moves) - rate * Needed.Length));
}
