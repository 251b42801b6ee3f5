/*
 * Unlocks every tile, then times how the collection opens and how each further page first appears.
 * Slowest defers one action, steps the game through a fixed number of frames and keeps the
 * longest, so work that the action spreads over later frames counts too.
 */
using System.Diagnostics;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The slowest frame of first opening a complete collection, and of turning to pages never seen before.</summary>
internal sealed class CollectionScenario : Scenario
{
    private const double Limit = 33;
    private const int FramesToSettle = 90;

    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        bench.LaunchGame();
        bench.Run(2);
        foreach (var icon in TileSets.Main.AllData) icon.UnlockTile(initialize: true);
        // This untimed step keeps work that unlocking leaves for the next frame out of the
        // opening's figure.
        bench.Step();

        var collection = Scene.Get<CollectionDisplay>();
        yield return new Figure("slowest frame of opening", Slowest(() => Scene.Get<MenuManager>().OpenCollection(false)), "ms", Limit);
        // With 5 pages there are 4 turns, and the worst of them is reported. A collection of one
        // page would throw here, as Max has nothing to compare.
        double turning = Enumerable.Range(1, collection.MaxPages - 1).Max(_ => Slowest(() => collection.ChangePage(1)));
        yield return new Figure("slowest frame of a page turn", turning, "ms", Limit);

        double Slowest(Action action)
        {
            App.Defer(action);
            return Enumerable.Range(0, FramesToSettle).Max(_ =>
            {
                long start = Stopwatch.GetTimestamp();
                bench.Step();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
        }
    }
}
