using SDL;
using Vantoria.Platform;

namespace Vantoria.Bench;

/// <summary>What the game costs while the player does nothing: in front of a board, and in another window.</summary>
internal static class RestScenario
{
    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();

        // Any level but the first, where the teaching hand is on the move for most of the time.
        bench.Player.WinLevel();
        bench.Player.ReturnToBoard();
        bench.Player.LoadBoard(string.Join('\n', Enumerable.Repeat("o o o o o o o o o", GridExtensions.Height)));
        bench.ReportStillness();

        // From here on the game runs as it does for a player, paced and on the real clock, with hints and blinks.
        var watcher = Task.Run(() =>
        {
            Thread.Sleep(3000);
            Meter.Report("thinking", Meter.PercentOfCore(() => Thread.Sleep(15000)));
            Meter.Report("drawing", Meter.PercentOfCore(() =>
            {
                for (int i = 0; i < 500; i++)
                {
                    WindowHost.Send(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
                    Thread.Sleep(8);
                }
            }));
            WindowHost.Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
            Thread.Sleep(2000);
            Meter.Report("unfocused", Meter.PercentOfCore(() => Thread.Sleep(5000)));
            WindowHost.Send(SDL_EventType.SDL_EVENT_QUIT);
        });
        bench.Host.Run();
        watcher.Wait();
    }
}
