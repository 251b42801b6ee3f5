using System.Globalization;
using Vantoria.Bench;

const int WarmUp = 200, Measured = 600, Paced = 180;

var window = new QuadWindow();
Meter.ReportLaunched();
if (args is ["still", ..])
{
    var done = Meter.Still("bare", QuadWindow.Wake);
    while (!done()) QuadWindow.AwaitEvent();
}
else if (args is ["area", var screen, var rate, var share])
{
    // What a screen of the game would cost if it drew nothing but its changes: as many frames a second, evenly spaced, each
    // of the same share of the window on average. It settles as the game does on each screen, so that the driver has made
    // what it draws with before it is measured.
    double spacing = 1 / Math.Max(double.Parse(rate, CultureInfo.InvariantCulture), 0.1);
    double shareOfWindow = double.Parse(share, CultureInfo.InvariantCulture);
    void DrawPaced(Func<bool> done)
    {
        var pace = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 1; !done(); frame++)
        {
            window.DrawArea(shareOfWindow);
            for (double wait; !done() && (wait = frame * spacing - pace.Elapsed.TotalSeconds) > 0;) QuadWindow.AwaitEvent(wait);
        }
    }
    var settling = System.Diagnostics.Stopwatch.StartNew();
    DrawPaced(() => settling.Elapsed.TotalSeconds > Meter.SettleSeconds);
    DrawPaced(Meter.Still(screen, QuadWindow.Wake));
}
else if (args is not ["launch" or "redraw" or "press" or "blinks", ..])
{
    for (int frame = 0; frame < WarmUp; frame++) window.Draw();
    Meter.Report("frame", Enumerable.Range(0, Measured).Select(_ => Meter.Milliseconds(window.Draw)));
    Meter.Report("drawing", Meter.PercentOfCore(() =>
    {
        for (int frame = 0; frame < Paced; frame++)
            SDL.SDL3.SDL_DelayNS((ulong)(1e6 * Math.Max(1000 / 60.0 - Meter.Milliseconds(window.Draw), 0)));
    }));
}
Meter.Finish();
