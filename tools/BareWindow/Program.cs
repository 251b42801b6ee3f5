using Vantoria.Bench;

const int WarmUp = 200, Measured = 600, Paced = 180;
const double StillSeconds = 10;

var window = new QuadWindow();
Meter.ReportLaunched();
if (args is ["still", ..])
{
    var done = Meter.Still("bare", QuadWindow.Wake);
    while (!done()) QuadWindow.AwaitEvent();
}
else if (args is ["area", var screen, var frames, var share])
{
    // What a screen of the game would cost if it drew nothing but its changes: as many frames in the same time, each of the
    // same share of the window on average, evenly spaced.
    var pace = new System.Diagnostics.Stopwatch();
    double spacing = StillSeconds / Math.Max(double.Parse(frames), 1);
    var done = Meter.Still(screen, QuadWindow.Wake);
    pace.Start();
    for (int frame = 1; !done(); frame++)
    {
        window.DrawArea(double.Parse(share));
        double wait = frame * spacing - pace.Elapsed.TotalSeconds;
        if (wait > 0) QuadWindow.AwaitEvent(wait);
    }
}
else if (args is not ["launch" or "redraw", ..])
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
