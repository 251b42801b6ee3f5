using System.Diagnostics;
using DV.UIKit;
using HUX.HUXLocalization;

namespace Vantoria.Playtest;

/// <summary>The worst frames of a kit popup, each thing done for the first time, and what the popup costs at rest.</summary>
internal sealed class PopupScenario : Scenario
{
    private const double TwoFrames = 33;

    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        bench.LaunchGame();
        bench.Run(3);
        yield return new Figure("opening, worst frame",
            WorstFrame(bench, () => UIKitManager.DisplayPopup(UIKitPopup.Load("settings"))), "ms", TwoFrames);
        yield return new Figure("dark mode, worst frame",
            WorstFrame(bench, ((UID_Toggle)TestGame.KitRow("Dark mode")).ClickToggle), "ms", TwoFrames);

        var switcher = TestGame.KitRows.OfType<UID_Localization>().Single();
        yield return new Figure("every language, worst frame",
            HUXLanguageProfiles.Languages.Max(_ => WorstFrame(bench, switcher.Pressed)), "ms");

        // The curator goes on blinking behind the shade, which is not the popup's doing.
        Scene.Root.Children.Single(node => node.Name == "Game").Active = false;
        bench.Run(1);
        var drawn = bench.Host.FramesDrawn;
        bench.Run(2);
        yield return new Figure("drawn of 120 still frames", bench.Host.FramesDrawn - drawn, "", Limit: 0);
    }

    private static double WorstFrame(BenchWindow bench, Action action)
    {
        App.Defer(action);
        return Enumerable.Range(0, 45).Max(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            bench.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
    }
}
