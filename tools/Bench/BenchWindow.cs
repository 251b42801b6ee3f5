using System.Diagnostics;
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

    /// <summary>
    /// Reports what the quietest two seconds of a minute allocate and draw, with the hints and blinks switched off. In the others
    /// something may well happen: the curator looks about, an ad is loaded, a usage event is sent.
    /// </summary>
    public void ReportStillness()
    {
        var (eyes, settings) = (Scene.Get<CuratorEyeManager>(), Scene.Get<SettingsManager>());
        eyes.Enabled = false;
        settings.PressHintsButton();

        var quietest = Enumerable.Range(0, 30).Min(_ =>
        {
            _frames.Clear();
            var (drawn, allocated) = (Host.FramesDrawn, GC.GetAllocatedBytesForCurrentThread());
            Player.Run(2);
            return (Allocated: GC.GetAllocatedBytesForCurrentThread() - allocated, Drawn: Host.FramesDrawn - drawn,
                Time: _frames.Average());
        });
        Meter.Report("allocated", quietest.Allocated);
        Meter.Report("drawn", quietest.Drawn);
        Meter.Report("still frame", quietest.Time);

        eyes.Enabled = true;
        settings.PressHintsButton();
    }

    public void Dispose()
    {
        Player.Dispose();
        Host.Dispose();
        _window.Dispose();
        _data.Value.Dispose();
    }

    // The player waits in long steps where it can, but here every frame counts.
    private void Step(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / HeadlessHost.FrameTime); frames > 0; frames--)
        {
            var (start, frame) = (Stopwatch.GetTimestamp(), Time.FrameCount);
            Host.Step(HeadlessHost.FrameTime);
            _frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (Time.FrameCount == frame)
                throw new InvalidOperationException("The window lost the focus, so the game stands still.");
        }
    }
}
