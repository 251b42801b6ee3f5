using System.Diagnostics;
using SDL;
using Vantoria.Platform;

namespace Vantoria.Bench;

/// <summary>
/// A switch in the settings, pressed by the other process through the X server once the game has been left alone, taking
/// turns between the screen standing still and the same screen with something moving: the other process sees from outside
/// how soon its pixels change. Only whether the game rests differs between the two.
/// </summary>
internal static class PressScenario
{
    /// <summary>Of each kind, a quick click and a held press, on each screen.</summary>
    private const int Presses = 12;

    public static void Run(BenchWindow bench)
    {
        var player = bench.Player;
        var dot = new SpriteRenderer(Shapes.Circle) { Size = new(0.4f) };
        var motion = new Node("Motion", dot,
                new GradientChanger { Sr = dot, Gradient = new(Color.White, Color.Black, Color.White), Speed = 0.5f })
            .Sorted(Layers.Panels + 1).Inactive();
        bench.LaunchGame(root => root.Add(motion));

        // A later level, as on the first the teaching hand goes on under the settings. With hints off and the curator still,
        // nothing at all moves on the still screen.
        player.WinLevel();
        player.ReturnToBoard();
        player.Press("Settings");
        Scene.Get<SettingsManager>().PressHintsButton();
        Scene.Get<CuratorEyeManager>().Enabled = false;
        Scene.Get<CuratorManager>().Enabled = false;

        // On a desktop the haptics switch does nothing but move. A press sinks its row at once, the switch with it. What moves
        // on the other screen is a dot in the same row, between its label and the switch, so that the frame that answers a
        // press changes as much of the window on both.
        var row = TestGame.FindButton("Haptics")!.Node;
        var toggle = row.Descendants<ToggleSlider>().Single().Node;
        ulong window = WindowPicture.Number ?? throw new InvalidOperationException("Presses are sent through an X server.");
        string press = $"{window} {WindowArea.PointOf(toggle)} {WindowArea.Around(toggle, Rect.Centered(new(2.2f, 1.2f)))}";
        motion.Position = row.ToWorld(new(0.8f, 0));

        // The screens take turns, so that whatever else loads the machine falls on both alike.
        for (int turn = 0; turn < 4 * Presses; turn++)
        {
            bool moving = turn % 2 == 1;
            motion.Active = moving;
            var (frames, watch) = (bench.Host.FramesDrawn, Stopwatch.StartNew());
            var pressed = Meter.HandOver("press", $"{(moving ? "moving" : "rest")} {press}",
                () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER));
            bench.Host.Play(until: pressed);
            if (moving) Meter.Report("moving frames", (bench.Host.FramesDrawn - frames) / watch.Elapsed.TotalSeconds);
        }
    }
}
