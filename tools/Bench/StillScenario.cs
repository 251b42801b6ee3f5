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
        Hold(bench, "welcome");

        player.Choose("Continue");
        player.DismissPopups();
        Hold(bench, "card");

        // The first level's teaching hand comes back after every pause.
        player.Press("Play");
        Hold(bench, "hand");

        player.Press("Settings");
        Hold(bench, "settings");

        Scene.Get<SettingsManager>().PressHintsButton();
        Scene.Get<MenuManager>().CloseMenu();
        var eyes = Scene.Get<CuratorEyeManager>();
        eyes.Enabled = false;
        Hold(bench, "board");
        eyes.Enabled = true;

        player.OpenCollection();
        Hold(bench, "collection");
    }

    private static void Hold(BenchWindow bench, string screen)
    {
        var settling = Stopwatch.StartNew();
        bench.Host.Play(until: () => settling.Elapsed.TotalSeconds > SettleSeconds);
        bench.Host.Play(until: Meter.Still(screen, () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER)));
    }
}
