using SkiaSharp;

namespace Vantoria.Headless;

/// <summary>Runs a scene with no window, on a manual clock and a scripted pointer. An escaped exception fails the run.</summary>
public partial class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    private const int MaxLogEntries = 2000;

    private readonly Queue<LogEntry> _log = [];
    private readonly List<Exception> _escaped = [];
    private readonly SoftwareScreen _screen = new();
    private Action<Node>? _buildScene;
    private GameLoop? _loop;

    /// <summary>Is deleted with the host.</summary>
    public string DataDirectory
    {
        get => field ??= Directory.CreateTempSubdirectory("vantoria-").FullName;
        set;
    }

    /// <summary>The time that the game has run with the focus, over every launch.</summary>
    public TimeSpan TimePlayed { get; private set; }

    /// <summary>Outlives a relaunch, as the save file would.</summary>
    public PreferenceStore Preferences { get; set; } = new();

    public ManualClock Clock { get; init; } = new();

    public string Locale { get; set; } = "en-CA";

    public string LaunchUrl { get; set; } = "";

    public List<object> Plugins { get; } = [];

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>False for a computer with nothing to open links with.</summary>
    public bool OpensUrls { get; set; } = true;

    /// <summary>The latest entries of the engine's log.</summary>
    public IReadOnlyCollection<LogEntry> LogEntries => _log;

    /// <summary>The clips that were played lately, unless muted: a recipe's name, or the line that a voice said.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Set before the launch to listen to the game.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>Runs a frame of a game that another host launched, so that the scripted player can play in a real window.</summary>
    public Action<float>? StepElsewhere { get; init; }

    public Vector2 WindowSize
    {
        get;
        set => Screen.WindowSize = field = value;
    } = new(540, 960);

    private GameLoop Loop => _loop ?? throw new InvalidOperationException("Launch the game first.");

    /// <summary>A running scene of the given elements, after its first frame.</summary>
    public static HeadlessHost With(params ISceneElement[] elements)
    {
        var host = new HeadlessHost();
        host.Launch(root => root.With(elements));
        return host;
    }

    /// <summary>Writes the player's settings file, which the next launch reads.</summary>
    public void WriteSettings(string json) => File.WriteAllText(Path.Combine(DataDirectory, Settings.FileName), json);

    /// <summary>Starts from clean statics, builds the scene and runs its first frame.</summary>
    public void Launch(Action<Node> buildScene)
    {
        _buildScene = buildScene;
        _screen.Dispose();
        StaticState.Reset();
        Log.Written += Note;
        AudioSource.Played += Note;
        Screen.WindowSize = WindowSize;
        _loop = new GameLoop(new HostServices
        {
            DataDirectory = DataDirectory,
            Preferences = Preferences,
            Clock = Clock,
            Locale = Locale,
            HasInternet = false,
            LaunchUrl = LaunchUrl,
            Plugins = Plugins,
            Mixer = Mixer,
            GetClipboard = () => Clipboard,
            SetClipboard = text => Clipboard = text,
            OpenUrl = url =>
            {
                if (OpensUrls) OpenedUrls.Add(url);
                return OpensUrls;
            },
        }, buildScene);
        Step();
    }

    /// <summary>Quits and starts again on the same data. A killed game gets no callbacks on its way out.</summary>
    public void Relaunch(bool killed = false)
    {
        if (!killed) Quit();
        Launch(_buildScene!);
    }

    public void Quit()
    {
        Loop.Quit();
        ThrowEscaped();
    }

    public void SetFocus(bool hasFocus)
    {
        Loop.SetFocus(hasFocus);
        ThrowEscaped();
    }

    public void Step(float seconds = FrameTime)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        if (_loop is not { HasFocus: false }) TimePlayed += TimeSpan.FromSeconds(Math.Min(seconds, Time.MaxStep));
        if (StepElsewhere is null) Loop.Step(seconds);
        else StepElsewhere(seconds);
        ThrowEscaped();
    }

    public void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--) Step();
    }

    /// <param name="limit">Seconds of game time after which to give up.</param>
    public void RunUntil(Func<bool> condition, float limit = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > limit) throw new TimeoutException($"Still not true after {limit} s of play: {what}");
            Step();
        }
    }

    /// <summary>How much longer than asked a rest lasts, as a real wait for an event oversleeps.</summary>
    public float Oversleep { get; set; } = 0.001f;

    /// <summary>
    /// Runs frames as the window does while the player does nothing: a frame whose picture is still is followed by a wait for
    /// the game's next change, <see cref="Oversleep"/> late, stepped at once.
    /// </summary>
    /// <param name="until">Stops after the first frame in which this is true.</param>
    /// <returns>How many frames that took.</returns>
    public int Rest(float seconds, Func<bool>? until = null)
    {
        int frames = 0;
        for (float rested = 0; rested < seconds - 1e-4f && until?.Invoke() != true; frames++)
        {
            bool changed = FrameChanged();
            float rest = RestAfter(changed, changed ? _screen.ChangedShare : 1);
            float step = Math.Min(rest > 0 ? rest + Oversleep : FrameTime, seconds - rested);
            Step(step);
            rested += step;
        }
        return frames;
    }

    /// <inheritdoc cref="GameLoop.RestAfter"/>
    public float RestAfter(bool pictureChanged, float changedShare = 1) => Loop.RestAfter(pictureChanged, changedShare);

    /// <summary>Plays on at a pace that leaves other threads time, for what happens on the wall clock: web requests.</summary>
    public void Await(Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        RunUntil(() =>
        {
            Thread.Sleep(2);
            return condition();
        }, limit: 240, what);

    /// <summary>Builds a frame as the window would, and tells whether it would have to be drawn.</summary>
    public bool FrameChanged() => _screen.Build();

    /// <summary>Where the frame that was built last differs from the one before, in window pixels.</summary>
    public Rect? FrameChange => _screen.Change;

    /// <summary>The window's picture. The caller disposes of it.</summary>
    public SKBitmap Screenshot() => _screen.Capture();

    public static void SavePicture(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        // Quitting lets the services close their files.
        _loop?.Quit();
        _screen.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void Note(LogEntry entry)
    {
        if (_log.Count == MaxLogEntries) _log.Dequeue();
        _log.Enqueue(entry);
        if (entry.Exception is not null) _escaped.Add(entry.Exception);
    }

    private void Note(AudioSource source)
    {
        if (Sounds.Count == MaxLogEntries) Sounds.RemoveRange(0, MaxLogEntries / 2);
        if (!source.Mute) Sounds.Add(source.Clip!.Name);
    }

    private void ThrowEscaped()
    {
        if (_escaped is not [var first, ..]) return;
        _escaped.Clear();
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
    }
}
