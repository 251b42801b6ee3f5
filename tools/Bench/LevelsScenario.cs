namespace Vantoria.Bench;

/// <summary>
/// A new player's first ten levels, with every panel, capsule and ad between them, and then a complete collection.
/// </summary>
internal static class LevelsScenario
{
    private const int Levels = 10;

    /// <summary>Following the hints loses some levels. After this many moves one is won on a stand-in board.</summary>
    private const int Patience = 30;

    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();
        var player = bench.Player;
        for (int moves = 0; LevelProgressionManager.CurrentLevel < Levels; moves++)
        {
            int level = LevelProgressionManager.CurrentLevel;
            Meter.Report("frame", bench.Frames(() =>
            {
                if (moves < Patience) player.ReturnToPlay();
                else player.WinLevel();
                player.ReturnToBoard();
            }));
            if (LevelProgressionManager.CurrentLevel != level) moves = -1;
        }

        foreach (var icon in TileSets.Main.AllData) icon.UnlockTile(initialize: true);
        player.OpenCollection();
        CollectionScenario.TurnPages(bench);
    }
}
