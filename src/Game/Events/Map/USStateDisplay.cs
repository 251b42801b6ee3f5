namespace Vantoria.Game;

/// <summary>One state on the map. It flashes through three colours into its own while its pin drops and its road appears.</summary>
public sealed class USStateDisplay : Component
{
    private const int ColorsInRotation = 7;
    private const float PinDrop = 0.4f;
    private const float Swell = 0.22f;

    private readonly int _stop;
    private readonly SpriteRenderer _state = new(), _line = new() { SortingOrder = 2 };
    private readonly SpriteRenderer _pin = new(Art.Get("capsule/pin")) { Unit = 0.3f, SortingOrder = 3 };
    private Routine? _animation;

    private USStateDisplay(int stop) => _stop = stop;

    private static Curve FadeIn { get; } = Curve.Through((0, 0), (0.15f, 1), (1, 1));

    private static Curve PinFall { get; } = Curve.Smooth((0, 0), (0.45f, 1), (0.6f, 0.75f), (0.75f, 1), (1, 1));

    /// <summary>How far the state has appeared, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <param name="stop">Counts from 0 along the route.</param>
    public static USStateDisplay Create(int stop)
    {
        var display = new USStateDisplay(stop);
        new Node($"StateDisplay_{stop}", display._line, new Node("State", display._state), new Node("Pin", display._pin)).Add(display);
        return display;
    }

    public void SetInvisible()
    {
        _animation?.Stop();
        Node.Opacity = Progress = 0;
    }

    public void AppearIn(float delay, float duration, bool immediate)
    {
        _animation?.Stop();
        if (immediate) Show(1);
        else _animation = StartRoutine(Appear(delay, duration));
    }

    protected override void OnCreate() => SetInvisible();

    private IEnumerator<Wait> Appear(float delay, float duration)
    {
        float elapsed = 0;
        for (; elapsed < delay; elapsed += Time.Delta) yield return Wait.Frame;
        for (float t = (elapsed - delay) / duration; t < 1; t += Time.Share(duration))
        {
            Show(t);
            yield return Wait.Frame;
        }
        Show(1);
    }

    private void Show(float t)
    {
        // Looked up only now, so that a full map is worked out over many frames.
        (Node.LocalPosition, _state.Sprite, _line.Sprite) = USStateSpriteDataLookup.Get(_stop);
        (Node.Opacity, Progress) = (1, t);

        float colorsAhead = 3 * (1 - Curve.EaseOut.Evaluate(t));
        _state.Color = Color.Lerp(TileColor((int)colorsAhead), TileColor((int)colorsAhead + 1), colorsAhead % 1)
            .WithAlpha(FadeIn.Evaluate(t));
        _state.Node.Scale = 1 + Swell * Curve.Bump.Evaluate(Curve.EaseOut.Evaluate(t));
        _state.SortingOrder = t < 1 ? 1 : 0;
        _pin.Color = _line.Color = Color.White.WithAlpha(t);
        _pin.Node.LocalPosition = new Vector2(0, PinDrop * (1 - PinFall.Clamped(t)));
    }

    private Color TileColor(int ahead) => PaletteManager.GetPaletteTileColor((_stop + ahead) % ColorsInRotation);
}
