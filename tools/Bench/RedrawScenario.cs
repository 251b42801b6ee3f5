namespace Vantoria.Bench;

/// <summary>
/// Whether a picture that was brought up to date in parts, as small things moved, shows what drawing it whole shows: the
/// window is read back from the display server before and after.
/// </summary>
internal static class RedrawScenario
{
    public static void Run(BenchWindow bench)
    {
        var player = bench.Player;
        bench.LaunchGame();
        player.Press("Play");

        // The teaching hand and the curator's blinks and glances move in small parts of the window.
        foreach (var seconds in new[] { 1.5, 2.5, 4 })
        {
            var playing = System.Diagnostics.Stopwatch.StartNew();
            bench.Host.Play(until: () => playing.Elapsed.TotalSeconds > seconds);
            var shown = WindowPicture.Read() ?? throw new InvalidOperationException("The window can be read back only from an X server.");
            bench.Host.Redraw();
            Meter.Report("differing pixels", XPixels.Differences(shown, WindowPicture.Read()!));
        }
    }
}
