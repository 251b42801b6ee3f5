using SkiaSharp;

namespace Vantoria.Playtest;

/// <param name="Theme">The index of the colour theme that every game starts in, if not the default.</param>
internal sealed record ShotOptions(string Folder, Vector2 WindowSize, int? Theme);

/// <summary>Plays through one family of screens and takes a picture of each. Every class derived from this one is run.</summary>
internal abstract class Tour
{
    private readonly List<string> _taken = [];
    private ShotOptions? _options;
    private TestGame? _game;

    public IReadOnlyList<string> Taken => _taken;

    public void Run(ShotOptions options)
    {
        _options = options;
        try
        {
            Play();
        }
        finally
        {
            _game?.Dispose();
        }
    }

    protected abstract void Play();

    /// <summary>A fresh install in the window and theme that were asked for. The tour's earlier game is closed.</summary>
    protected TestGame Start(Action<TestGame>? prepare = null)
    {
        _game?.Dispose();
        _game = null;
        return _game = TestGame.Start(game =>
        {
            game.WindowSize = _options!.WindowSize;
            if (_options.Theme is { } theme) game.Preferences.SetInt(Game.SettingsManager.PaletteKey, theme);
            prepare?.Invoke(game);
        });
    }

    /// <summary>Saves the window as NAME.png.</summary>
    protected void Snap(string name)
    {
        var game = _game ?? throw new InvalidOperationException("Start a game first.");
        using var picture = game.Screenshot();
        Save(name, picture);
    }

    protected void Save(string name, SKBitmap picture)
    {
        HeadlessHost.SavePicture(picture, Path.Combine(_options!.Folder, $"{name}.png"));
        _taken.Add(name);
    }
}
