using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>An order to let the bot play one level many times. The same order always has the same result.</summary>
/// <param name="Level">Counts from 0.</param>
/// <param name="PlaysOn">The bot goes on when the level's moves are spent, to find how many it needs.</param>
internal sealed record LevelTrial(int Level, int Runs, int Seed, bool PlaysOn) : IJob<TrialResult>
{
    public const int MostMoves = 60;

    public TrialResult Run()
    {
        using var game = TestGame.Start();
        var firstDay = game.Clock.UtcNow;
        var seeds = new Rng(Seed * 1000 + Level);
        var needed = new int?[Runs];
        for (int run = 0; run < Runs; run++)
        {
            // The game deals by the time of day.
            game.Clock.UtcNow = firstDay.AddDays(run).AddMilliseconds(seeds.Range(0, 60_000));
            game.EnterLevel(Level);
            if (PlaysOn) TestGame.SetMoves(Math.Max(MostMoves, PuzzleManager.MovesStart));
            needed[run] = game.PlayAsBot();
        }
        return new TrialResult(PuzzleManager.MovesStart, needed);
    }
}
