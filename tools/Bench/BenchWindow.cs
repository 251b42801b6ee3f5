using SDL;
using Vantoria.Platform;

namespace Vantoria.Bench;

/// <summary>The real window, store and mixer, with nothing holding frames back, and a scripted player in front of them.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly Lazy<DataFolder> _data;
    private readonly SdlWindow _window;
    private readonly List<double> _frames = new(capacity: 1000);

    public BenchWindow(string dataDirectory)
    {
        // A device that nobody hears, so that mixing is counted on every machine.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        Log.Written += entry =>
        {
            if (entry.Exception is not null) Environment.FailFast(entry.Message, entry.Exception);
        };
        _data = new(() => DataFolder.Open(dataDirectory));
        _window = new SdlWindow(vsync: false);
        Host = new WindowHost(_window) { HasInternet = false };
        Player = new TestGame { StepElsewhere = Step };
    }

    public WindowHost Host { get; }

    public TestGame Player { get; }

    public void Launch(Action<Node> buildScene)
    {
        Host.Launch(() => _data.Value, buildScene);
        Meter.ReportLaunched();
        Rng.Game.Seed(1);
    }

    /// <summary>Straight to the level card, as for a player who has been here before.</summary>
    public void LaunchGame(Action<Node>? built = null) => Launch(root =>
    {
        Player.Preferences = App.Preferences;
        Player.SkipGreetings();
        Composition.Build(root, new LaunchOptions());
        built?.Invoke(root);
    });

    /// <summary>The milliseconds of each frame that passes while the player plays.</summary>
    public double[] Frames(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }

    /// <summary>The frames of the second and a half that begins with an action.</summary>
    public double[] FramesOf(Action action) => Frames(() =>
    {
        App.Defer(action);
        Player.Run(1.5f);
    });

    /// <summary>Reports what ten seconds of frames allocate and draw, without the curator's blinks, which are something happening.</summary>
    public void ReportStillness()
    {
        Scene.Get<CuratorEyeManager>().Enabled = false;
        Player.Run(2);
        _frames.Clear();
        var (drawn, allocated) = (Host.FramesDrawn, GC.GetAllocatedBytesForCurrentThread());
        Player.Run(10);
        (drawn, allocated) = (Host.FramesDrawn - drawn, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Meter.Report("allocated", allocated);
        Meter.Report("drawn", drawn);
        Meter.Report("still frame", _frames);
        Scene.Get<CuratorEyeManager>().Enabled = true;
    }

    public void Dispose()
    {
        Player.Dispose();
        Host.Dispose();
        _window.Dispose();
        _data.Value.Dispose();
    }

    private void Step(float seconds)
    {
        var (start, frame) = (TimeProvider.System.GetTimestamp(), Time.FrameCount);
        Host.Step(seconds);
        _frames.Add(TimeProvider.System.GetElapsedTime(start).TotalMilliseconds);
        if (Time.FrameCount == frame) throw new InvalidOperationException("The window lost the focus, so the game stands still.");
    }
}
