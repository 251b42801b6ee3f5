/*
 * Walks a launched game through its popups, themes and languages, reporting the frame times of
 * each step. The order matters: the toggle and the language switcher are looked up among the rows
 * of the settings popup opened just before, and nothing here closes it ahead of the measurement at
 * rest.
 */
using DV.UIKit;
using HUX.HUXLocalization;

namespace Vantoria.Bench;

/// <summary>The popups and the themes, each thing done for the first time, and what an open popup costs at rest.</summary>
internal static class PopupScenario
{
    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();
        var player = bench.Player;
        player.Press("Play", settle: 2);

        Meter.Report("opening", bench.Frames(() =>
        {
            player.Press("How to play");
            player.DismissPopups();
            player.Press("Settings");
        }));
        // The buttons pressed are 1, 2, 3 and then 0.
        for (int theme = 1; theme <= 4; theme++)
            Meter.Report("theme", bench.FramesOf(() => Scene.Get<SettingsManager>().PressPaletteButton(theme % 4)));

        Meter.Report("opening", bench.FramesOf(() => UIKitManager.DisplayPopup(UIKitPopup.Load("settings"))));
        Meter.Report("theme", bench.FramesOf(((UID_Toggle)TestGame.KitRow("Dark mode")).ClickToggle));
        var switcher = TestGame.KitRows.OfType<UID_Localization>().Single();
        foreach (var _ in HUXLanguageProfiles.Languages) Meter.Report("language", bench.FramesOf(switcher.Pressed));

        bench.ReportStillness();
    }
}
