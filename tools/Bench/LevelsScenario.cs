namespace Vantoria.Bench;

/// <summary>A new player's first ten levels, with every panel, capsule and ad between them, and then a complete collection.</summary>
internal static class LevelsScenario
{
    private const int Levels = 10;

    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();
        var player = bench.Player;
        for (int level = 0; level < Levels; level++)
        {
            Meter.Report("frame", bench.Frames(() =>
            {
                // Following the hints loses some levels. Such a level is won on a stand-in board at the second try.
                if (!player.PlayLevel())
                {
                    player.ReturnToBoard();
                    player.WinLevel();
                }
                player.ReturnToBoard();
            }));
        }

        foreach (var icon in TileSets.Main.AllData) icon.UnlockTile(initialize: true);
        player.OpenCollection();
        CollectionScenario.TurnPages(bench);
    }
}
