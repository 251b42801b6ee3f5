/*
 * Animates one state of the map from hidden to settled. Build makes the nodes, Initialize must
 * follow before anything is shown, and AppearIn then runs Appear, which calls Show with a time
 * from 0 to 1. Show sets the whole look from that time alone, so a run can be stopped or skipped
 * to its end at any point.
 */
namespace Vantoria.Game;

/// <summary>One state on the map. It flashes through three colours into its own while its pin drops and its road appears.</summary>
public sealed class USStateDisplay : Component
{
    private const float PinDrop = 0.4f;
    private const float Swell = 0.22f;

    private readonly SpriteRenderer _state = new(), _line = new() { SortingOrder = 2 };
    private readonly SpriteRenderer _pin = new(Art.Get("capsule/pin")) { Unit = 0.3f, SortingOrder = 3 };
    private Lazy<USStateSpriteData> _data = null!;
    private int _stop;
    private Routine? _animation;

    private USStateDisplay() { }

    private static Curve FadeIn { get; } = Curve.Through((0, 0), (0.15f, 1), (1, 1));

    /// <summary>
    /// The pin lands at 0.45, bounces and lands again at 0.75. At 0.6 it hangs 0.4 * (1 - 0.75) =
    /// 0.1 units above its place.
    /// </summary>
    private static Curve PinFall { get; } = Curve.Smooth((0, 0), (0.45f, 1), (0.6f, 0.75f), (0.75f, 1), (1, 1));

    /// <summary>How far the state has appeared, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public static Node Build(string name, out USStateDisplay display)
    {
        display = new USStateDisplay();
        // The state and the pin have child nodes of their own, so that the swell does not scale
        // the road and the drop moves only the pin.
        return new Node(name, display, display._line, new Node("State", display._state), new Node("Pin", display._pin));
    }

    /// <param name="num">Counts from 0 along the route.</param>
    public void Initialize(Lazy<USStateSpriteData> data, int num)
    {
        (_data, _stop) = (data, num);
        SetInvisible();
    }

    /// <summary>
    /// The running animation has to stop first, or its next frame would set the opacity back to 1.
    /// </summary>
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

    private IEnumerator<Wait> Appear(float delay, float duration)
    {
        float elapsed = 0;
        for (; elapsed < delay; elapsed += Time.Delta) yield return Wait.Frame;
        // Time overshot in the delay counts towards the animation: with a delay of 0.12, an
        // elapsed 0.15 and a duration of 0.45, it starts at about 0.07.
        for (float t = (elapsed - delay) / duration; t < 1; t += Time.Share(duration))
        {
            Show(t);
            yield return Wait.Frame;
        }
        Show(1);
    }

    private void Show(float t)
    {
        (Node.LocalPosition, _state.Sprite, _line.Sprite) = _data.Value;
        (Node.Opacity, Progress) = (1, t);

        // Falls from 3 to 0. At 1.5 the colour is halfway between those one and two steps ahead,
        // so stop 7 passes through the colours of positions 10, 9 and 8 into its own.
        float colorsAhead = 3 * (1 - Curve.EaseOut.Evaluate(t));
        _state.Color = Color.Lerp(ColorAhead((int)colorsAhead), ColorAhead((int)colorsAhead + 1), colorsAhead % 1)
            .WithAlpha(FadeIn.Evaluate(t));
        _state.Node.Scale = 1 + Swell * Curve.Bump.Evaluate(Curve.EaseOut.Evaluate(t));
        // Lies above settled states while it animates, yet below the roads at 2 and the pins at 3.
        _state.SortingOrder = t < 1 ? 1 : 0;
        _pin.Color = _line.Color = Color.White.WithAlpha(t);
        _pin.Node.LocalPosition = new Vector2(0, PinDrop * (1 - PinFall.Clamped(t)));
    }

    private Color ColorAhead(int steps) => PaletteManager.CurrentPalette.GetColor(TileColor.AtPosition(_stop + steps));
}
