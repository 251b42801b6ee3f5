using Vantoria.Bench;

const int WarmUp = 200, Measured = 600, Paced = 180;

var window = new QuadWindow();
Meter.ReportLaunched();
if (args is ["still", ..])
{
    var done = Meter.Still("bare", QuadWindow.Wake);
    while (!done()) QuadWindow.AwaitEvent();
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
