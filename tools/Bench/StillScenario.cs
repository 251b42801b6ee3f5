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
    private const double SettleSeconds = 3;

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
        Hold(bench, "welcome moving");

        // A still screen is held between the curator's own moves: he neither blinks nor looks around. Hints stay on, as a
        // new player has them, and may nudge gems under the screen.
        HoldStill(true);
        Hold(bench, "welcome");
        HoldStill(false);

        player.Choose("Continue");
        player.DismissPopups();
        Hold(bench, "card moving");

        // On the first level the teaching hand shows up under the card, and at its lower edge some of it is seen.
        HoldStill(true);
        Hold(bench, "first card");
        HoldStill(false);

        player.Press("Play");
        Hold(bench, "hand");

        player.Press("Settings");
        HoldStill(true);
        Hold(bench, "settings");

        // On the board itself the hints are what moves, so it is held with them switched off, as a player may set them.
        Scene.Get<MenuManager>().CloseMenu();
        Scene.Get<SettingsManager>().PressHintsButton();
        Hold(bench, "board");
        Scene.Get<SettingsManager>().PressHintsButton();

        player.OpenCollection();
        Hold(bench, "collection");

        player.ReturnToBoard();
        while (LevelProgressionManager.CurrentLevel < LaterLevel) LevelProgressionManager.WinLevel();
        Scene.Get<PuzzleManager>().StartLevel();
        Hold(bench, "card");
        HoldStill(false);
    }

    private static void HoldStill(bool still)
    {
        Scene.Get<CuratorEyeManager>().Enabled = !still;
        Scene.Get<CuratorManager>().Enabled = !still;
    }

    private static void Hold(BenchWindow bench, string screen)
    {
        var settling = Stopwatch.StartNew();
        bench.Host.Play(until: () => settling.Elapsed.TotalSeconds > SettleSeconds);
        bench.Host.Play(until: Meter.Still(screen, () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER)));
    }
}
