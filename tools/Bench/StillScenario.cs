using System.Diagnostics;
using SDL;
using Vantoria.Platform;

namespace Vantoria.Bench;

/// <summary>
/// A new player's screens on which nothing moves, or only something small, each held in the real loop, paced and on the real
/// clock, while the other process measures this one from outside.
/// </summary>
internal static class StillScenario
{
    /// <summary>
    /// The fifth level. Its card, like every card after the first, has no teaching hand at its edge; a hint's nudge may show
    /// beside it.
    /// </summary>
    private const int LaterLevel = 4;

    public static void Run(BenchWindow bench)
    {
        var player = bench.Player;
        bench.Launch(root =>
        {
            player.Preferences = App.Preferences;
            Composition.Build(root, new LaunchOptions());
        });

        // Behind the welcome popup nothing moves but the curator, who blinks and looks about as he always does.
        Hold(bench, "welcome");

        // Hints stay on, as a new player has them. On the first level the teaching hand shows up under the card, and at its
        // lower edge some of it is seen.
        player.Choose("Continue");
        player.DismissPopups();
        Hold(bench, "first card");

        player.Press("Play");
        Hold(bench, "hand");

        // Where his look-around, which turns his whole head, would be most of what is measured, a screen is also held
        // between his looks, still blinking. A hint's nudge may still show.
        player.Press("Settings");
        Hold(bench, "settings moving");
        MoveCurator(blinks: true, looksAbout: false);
        Hold(bench, "settings");

        // On the board itself the hints are what moves, so it is held with them switched off, as a player may set them, and
        // between his blinks.
        Scene.Get<MenuManager>().CloseMenu();
        Scene.Get<SettingsManager>().PressHintsButton();
        MoveCurator(blinks: false, looksAbout: false);
        Hold(bench, "board");
        Scene.Get<SettingsManager>().PressHintsButton();
        MoveCurator(blinks: true, looksAbout: true);

        player.OpenCollection();
        Hold(bench, "collection");

        player.ReturnToBoard();
        while (LevelProgressionManager.CurrentLevel < LaterLevel) LevelProgressionManager.WinLevel();
        Scene.Get<PuzzleManager>().StartLevel();
        MoveCurator(blinks: true, looksAbout: false);
        Hold(bench, "card");
        MoveCurator(blinks: true, looksAbout: true);
        Hold(bench, "card moving");
    }

    private static void MoveCurator(bool blinks, bool looksAbout)
    {
        Scene.Get<CuratorEyeManager>().Enabled = blinks;
        Scene.Get<CuratorManager>().Enabled = looksAbout;
    }

    private static void Hold(BenchWindow bench, string screen)
    {
        var settling = Stopwatch.StartNew();
        bench.Host.Play(until: () => settling.Elapsed.TotalSeconds > Meter.SettleSeconds);
        var (frames, shares) = (bench.Host.FramesDrawn, bench.Host.SharesDrawn);
        bench.Host.Play(until: Meter.Still(screen, () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER)));
        Meter.Report($"frames on {screen}", bench.Host.FramesDrawn - frames);
        Meter.Report($"shares on {screen}", bench.Host.SharesDrawn - shares);
    }
}
