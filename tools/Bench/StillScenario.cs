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

    public static void Run(BenchWindow bench)
    {
        var player = bench.Player;
        bench.Launch(root =>
        {
            player.Preferences = App.Preferences;
            Composition.Build(root, new LaunchOptions());
        });
        Hold(bench, "welcome moving");

        // A still screen is held between the moves that the game makes of itself: the curator neither blinks nor looks
        // around, and the board under the screen shows no hints, as a player may set them.
        HoldStill(true);
        Hold(bench, "welcome");
        HoldStill(false);

        player.Choose("Continue");
        player.DismissPopups();
        Hold(bench, "card moving");

        HoldStill(true);
        Hold(bench, "card");
        HoldStill(false);

        // The first level's teaching hand comes back after every pause.
        player.Press("Play");
        Hold(bench, "hand");

        player.Press("Settings");
        HoldStill(true);
        Hold(bench, "settings");

        Scene.Get<MenuManager>().CloseMenu();
        Hold(bench, "board");

        player.OpenCollection();
        Hold(bench, "collection");
        HoldStill(false);
    }

    private static void HoldStill(bool still)
    {
        Scene.Get<CuratorEyeManager>().Enabled = !still;
        Scene.Get<CuratorManager>().Enabled = !still;
        if (SettingsManager.HintsEnabled == still) Scene.Get<SettingsManager>().PressHintsButton();
    }

    private static void Hold(BenchWindow bench, string screen)
    {
        var settling = Stopwatch.StartNew();
        bench.Host.Play(until: () => settling.Elapsed.TotalSeconds > SettleSeconds);
        bench.Host.Play(until: Meter.Still(screen, () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER)));
    }
}
