using System.Diagnostics;
using SDL;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>What the whole game costs while the player is in another window.</summary>
internal sealed class UnfocusedScenario : Scenario
{
    // Long enough for the runtime to finish compiling what the launch made hot.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5), Measured = TimeSpan.FromSeconds(5);

    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        bench.LaunchGame();
        bench.Run(1);
        var share = Task.Run(() =>
        {
            // A new window is handed the focus a moment after it appears.
            Thread.Sleep(500);
            WindowHost.Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
            Thread.Sleep(Settling);
            var (used, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            Thread.Sleep(Measured);
            double result = (Environment.CpuUsage.TotalTime - used) / watch.Elapsed;
            WindowHost.Send(SDL_EventType.SDL_EVENT_QUIT);
            return result;
        });
        bench.Host.Run();
        yield return new Figure("share of a core", 100 * share.Result, "%", Limit: 1);
    }
}
