using System.Diagnostics;
using SDL;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>The real window and store on a temporary folder, with nothing holding frames back. It runs one scene.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly DataFolder _data;

    public BenchWindow()
    {
        StaticState.Reset();

        // A device that nobody hears, so that mixing is counted on every machine.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        Window = new SdlWindow(vsync: false);
        Host = new WindowHost(Window) { HasInternet = false };
        _data = DataFolder.Open(Directory.CreateTempSubdirectory("vantoria-bench-").FullName);
    }

    public SdlWindow Window { get; }

    public WindowHost Host { get; }

    /// <summary>
    /// The median milliseconds of each kind of frame. The kinds take turns, so that whatever else loads the machine hits all alike.
    /// </summary>
    public static double[] Time(params Action[] frames)
    {
        const int WarmUp = 200, Measured = 600;
        var times = frames.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < WarmUp + Measured; round++)
        {
            foreach (var (kind, frame) in frames.Index())
            {
                long start = Stopwatch.GetTimestamp();
                frame();
                times[kind].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return [.. times.Select(kind => kind.Skip(WarmUp).Order().ElementAt(Measured / 2))];
    }

    public void Launch(Action<Node> buildScene) => Host.Launch(_data, buildScene);

    /// <summary>Without the event's popup, which would lie over whatever is measured.</summary>
    public void LaunchGame() => Launch(root =>
    {
        App.Preferences.SetInt(Game.USStateCollectionDisplay.SeenPopupKey, 1);
        Composition.Build(root, new LaunchOptions());
    });

    public void Step() => Host.Step(HeadlessHost.FrameTime);

    public void Run(float seconds)
    {
        for (int frames = (int)(seconds / HeadlessHost.FrameTime); frames > 0; frames--) Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Window.Dispose();
        _data.Dispose();
        Directory.Delete(_data.Location, recursive: true);
    }
}
