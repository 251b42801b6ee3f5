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
        // around, and under a board hints are off, as a player may set them.
        HoldCuratorStill(true);
        Hold(bench, "welcome");
        HoldCuratorStill(false);

        player.Choose("Continue");
        player.DismissPopups();
        Hold(bench, "card moving");

        var settings = Scene.Get<SettingsManager>();
        settings.PressHintsButton();
        HoldCuratorStill(true);
        Hold(bench, "card");
        settings.PressHintsButton();
        HoldCuratorStill(false);

        // The first level's teaching hand comes back after every pause.
        player.Press("Play");
        Hold(bench, "hand");

        player.Press("Settings");
        settings.PressHintsButton();
        HoldCuratorStill(true);
        Hold(bench, "settings");

        Scene.Get<MenuManager>().CloseMenu();
        Hold(bench, "board");
        HoldCuratorStill(false);

        player.OpenCollection();
        Hold(bench, "collection");
    }

    private static void HoldCuratorStill(bool still)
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
