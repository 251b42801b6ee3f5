using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>Runs a scene in a window, on the real clock and the player's data.</summary>
public sealed class WindowHost : IDisposable
{
    private const float FirstStep = 1f / 60;

    /// <summary>The mixer's fade must reach the device before that is paused, or the sound ends in a click.</summary>
    private const uint FadeOutMilliseconds = 80;

    private static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly SdlWindow _window;
    private readonly SceneDrawer _drawer;
    private readonly SdlAudio _audio = new();
    private readonly FramePacer _pacer = new();
    private readonly PosixSignalRegistration[] _signals;
    private GameLoop? _loop;
    private bool _mustRepaint;
    private bool _mustQuit;

    // How much of the window the last picture shown changed, from 0 to 1.
    private float _shownShare = 1;

    public WindowHost(SdlWindow window)
    {
        _window = window;
        _drawer = new SceneDrawer(size => window.Renderer.CreateTexture(size), paintsInBackground: true);
        _signals = [.. QuitSignals.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Send(SDL_EVENT_QUIT);
        }))];
    }

    /// <inheritdoc cref="HostServices.HasInternet"/>
    public bool HasInternet { get; init; } = true;

    /// <summary>How many frames were really drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The shares of the window that the frames drawn changed, from 0 to 1 each, added up.</summary>
    public double SharesDrawn { get; private set; }

    private GameLoop Loop => _loop ?? throw new InvalidOperationException("Launch the game first.");

    /// <summary>Queues an event as if the OS had sent it. Any thread may call this.</summary>
    public static unsafe void Send(SDL_EventType type)
    {
        var happened = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&happened);
    }

    /// <summary>Opens the data, builds the scene, runs its first frame and shows the window.</summary>
    public void Launch(Func<DataFolder> openData, Action<Node> buildScene, string launchUrl = "")
    {
        MeasureScreen();

        // The graphics driver must be loaded on this thread, so meanwhile the game starts on another. They share nothing until
        // both are done.
        var starting = Task.Run(() =>
        {
            var services = Desktop.Services(openData()) with
            {
                LaunchUrl = launchUrl,
                Mixer = _audio.Mixer,
                HasInternet = HasInternet,
            };
            _loop = new GameLoop(services, buildScene);
            _loop.Step(FirstStep);
            _drawer.Rehearse();
            _window.PaintIcon();
        });
        string renderer;
        try
        {
            renderer = _window.Renderer.Description;
        }
        finally
        {
            starting.GetAwaiter().GetResult();
        }

        Log.Info($"Drawing with {renderer}.");
        _drawer.Build(unhurried: true);
        _window.Show();
        Repaint();
    }

    /// <summary>Plays until the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        Play(until: static () => false);
        Loop.Quit();
    }

    /// <summary>
    /// Plays as <see cref="Run"/> does, until the window is closed or the condition holds. That is asked after each frame,
    /// so whoever makes it true from another thread wakes the game with <see cref="Send"/>.
    /// </summary>
    public void Play(Func<bool> until)
    {
        _pacer.Restart();
        while (!_mustQuit && !until())
        {
            if (Loop.HasFocus)
            {
                // A still picture waits for input or for the game's next change, rather than stepping again and again.
                bool drawn = Step(_pacer.BeginFrame());
                float rest = Loop.RestAfter(pictureChanged: drawn || _drawer.IsPainting, drawn ? _shownShare : 1);
                if (rest <= 0) _pacer.Sleep(App.TargetFrameRate);
                else if (_pacer.Rest(rest)) CatchUp();
            }
            else
            {
                Doze();
            }
        }
    }

    /// <summary>
    /// Steps the game through a rest that an event ended early, before the event is read, all but a frame. Otherwise the
    /// frame that answers a press would carry the time rested, up to <see cref="GameLoop.LongestRest"/>, and what the press
    /// starts, such as a panel sliding in, would begin that far along. The frame it keeps is what the frame that answers a
    /// press carries on a moving screen, so what the press starts shows as soon, and as far along, as it does there.
    /// </summary>
    private void CatchUp() => Loop.Step(_pacer.BeginFrame(leaving: 1f / Math.Max(App.TargetFrameRate, 1)));

    /// <summary>One frame, unpaced: events, the game, and the picture if it changed.</summary>
    /// <returns>Whether the picture was drawn.</returns>
    public bool Step(float seconds)
    {
        PumpEvents();
        if (_mustRepaint && Loop.HasFocus) MeasureScreen();
        Loop.Step(seconds);
        _audio.FollowMixer();
        _window.TakesText = InputField.IsTyping;
        if (!_drawer.Build() && !_mustRepaint) return false;
        Repaint();
        return true;
    }

    /// <summary>Draws the last frame again, whole, as when the window has been uncovered. The game is not stepped.</summary>
    public void Redraw()
    {
        _drawer.Build();
        _mustRepaint = true;
        Repaint();
    }

    public void Dispose()
    {
        foreach (var signal in _signals) signal.Dispose();
        _audio.Dispose();
        _drawer.Dispose();
    }

    /// <summary>Sleeps until the focus is back, waking only to repaint. Nothing is laid out anew until then.</summary>
    private unsafe void Doze()
    {
        SDL_Delay(FadeOutMilliseconds);
        _audio.Pause();
        while (!Loop.HasFocus && !_mustQuit)
        {
            SDL_WaitEvent(null);
            PumpEvents();
            if (!_mustRepaint) continue;
            _drawer.Build(unhurried: true);
            Repaint();
        }
        _mustRepaint = true;
        _audio.Resume();
        _pacer.Restart();
    }

    private void Repaint()
    {
        _window.Renderer.Show(_drawer.Frame, _mustRepaint ? null : _drawer.Change);
        _shownShare = _mustRepaint || _drawer.Change is null ? 1 : _drawer.ChangedShare;
        _mustRepaint = false;
        FramesDrawn++;
        SharesDrawn += _shownShare;
    }

    private unsafe void PumpEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _mustQuit = true;
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Loop.SetFocus(true);
                    break;
                case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                    Loop.SetFocus(false);
                    break;
                case SDL_EVENT_WINDOW_RESTORED when _window.HasKeyboard:
                    Loop.SetFocus(true);
                    break;
                case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    _mustRepaint = true;
                    break;
                case SDL_EVENT_RENDER_DEVICE_RESET:
                    _drawer.Dispose();
                    _mustRepaint = true;
                    break;
                default:
                    // Without a window manager nothing ever hands the focus back, so a click takes it.
                    if (happened.Type == SDL_EVENT_MOUSE_BUTTON_DOWN) Loop.SetFocus(true);
                    if (Loop.HasFocus) SdlInput.Post(happened, _window.PixelDensity);
                    break;
            }
        }
    }

    private void MeasureScreen() => (Screen.WindowSize, Screen.DensityScale) = (_window.PixelSize, _window.DisplayScale);
}
