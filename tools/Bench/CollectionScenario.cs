/*
 * Unlocks the main icons, opens the collection and steps through it, timing frames; TurnPages
 * needs a collection that is already open.
 */
namespace Vantoria.Bench;

/// <summary>First opening a complete collection, and turning to pages never seen before.</summary>
internal static class CollectionScenario
{
    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();
        foreach (var icon in TileSets.Main.AllData) icon.UnlockTile(initialize: true);
        bench.Player.Run(2);

        Meter.Report("opening", bench.FramesOf(() => Scene.Get<MenuManager>().OpenCollection(false)));
        TurnPages(bench);
    }

    public static void TurnPages(BenchWindow bench)
    {
        // One page is already on show, so 5 pages take 4 turns.
        for (int page = 1; page < TestGame.Collection.MaxPages; page++)
            Meter.Report("page turn", bench.FramesOf(() => TestGame.Collection.ChangePage(1)));
    }
}
