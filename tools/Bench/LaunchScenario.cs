/*
 * Times the services' part of the start, then counts icons drawn without being shown, and times
 * the sending of events. One probe starts a stopwatch as it is created and another, under
 * Services, stops it; the time is read once LaunchGame returns.
 */
using System.Diagnostics;
using HUX.Helpers;

namespace Vantoria.Bench;

/// <summary>The start, up to the first frame of the level card: the services' share of it, and the icons that it draws.</summary>
internal static class LaunchScenario
{
    public static void Run(BenchWindow bench)
    {
        var services = new Stopwatch();
        bench.LaunchGame(root =>
        {
            root.Children[0].Add(new Probe(services.Start));
            root.Children.Single(node => node.Name == "Services").Add(new Node("After", new Probe(services.Stop)));
        });
        Meter.Report("services", services.Elapsed.TotalMilliseconds);

        bench.Player.Run(1);
        var shown = Scene.Root.Descendants<SpriteRenderer>().Where(renderer => renderer.IsActiveAndEnabled)
            .Select(renderer => renderer.Sprite);
        var icons = new[] { TileSets.Main, TileSets.Bonus, TileSets.States }.SelectMany(set => set.AllData)
            .Select(icon => icon.TileIcon.Outline);
        // Except also drops duplicates, so an outline that several icons share counts once.
        Meter.Report("hidden icons", icons.Except(shown).Count(icon => icon!.WasDrawn));

        // The query is lazy: each event is sent and timed while Report joins the values.
        Meter.Report("event", Enumerable.Range(0, 200)
            .Select(_ => Meter.Milliseconds(() => HUXAnalytics.Shared.SendEvent("cBench"))));
    }

    private sealed class Probe(Action created) : Component
    {
        protected override void OnCreate() => created();
    }
}
