using System.Diagnostics;
using SDL;
using Vantoria.Platform;

namespace Vantoria.Bench;

/// <summary>
/// A board left alone, hints off and the curator not looking about, so that only his blinks move, while the other process
/// watches his eyes from outside for as long as it likes. Then it hears when each blink fell due, on the clock that both
/// processes share.
/// </summary>
internal static class BlinkScenario
{
    public static void Run(BenchWindow bench)
    {
        var player = bench.Player;
        var clock = new BlinkClock();
        bench.LaunchGame(root => root.Add(new Node("Blink clock", clock)));

        player.WinLevel();
        player.ReturnToBoard();
        Scene.Get<SettingsManager>().PressHintsButton();
        Scene.Get<CuratorManager>().Enabled = false;

        var settling = Stopwatch.StartNew();
        bench.Host.Play(until: () => settling.Elapsed.TotalSeconds > Meter.SettleSeconds);

        var eyes = Scene.Get<CuratorEyeManager>().Eyes;
        ulong window = WindowPicture.Number ?? throw new InvalidOperationException("The eyes are watched through an X server.");
        var watched = Meter.HandOver("blinks", $"{window} {WindowArea.Around(eyes.Node, eyes.Sprite!.Bounds)}",
            () => WindowHost.Send(SDL_EventType.SDL_EVENT_USER));
        bench.Host.Play(until: watched);
        Meter.Report("blinks due", clock.Due);
    }

    /// <summary>Notes the time of each frame in which a blink fell due. Made after the curator, it runs after him.</summary>
    private sealed class BlinkClock : Component, IPerFrame
    {
        private int _counted;

        /// <summary>Seconds on <see cref="Stopwatch"/>'s clock, which on Linux every process reads alike.</summary>
        public List<double> Due { get; } = [];

        public void OnFrame()
        {
            for (int due = Scene.Get<CuratorEyeManager>().BlinksDue; _counted < due; _counted++)
                Due.Add((double)Stopwatch.GetTimestamp() / Stopwatch.Frequency);
        }
    }
}
