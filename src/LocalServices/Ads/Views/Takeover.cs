using HUX.EngineHelpers.Sound;
using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>A page that covers the whole window and holds the game still until it is closed.</summary>
internal sealed class Takeover : Component, IPerFrame
{
    private const float OpenSeconds = 0.3f, CloseSeconds = 0.18f;

    private readonly Node _page = new("Page");
    private readonly Material _background = new(Ink);
    private Routine? _motion;
    private float _zoom = 1;

    public bool IsClosing { get; private set; }

    /// <param name="content">Laid out on a page of 10 by 17.78 units.</param>
    public Node Build(string name, params IEnumerable<ISceneElement> content) => new(name,
        this, new Intermission(), new PointerTarget { CoversWindow = true }, new Backdrop { Material = _background },
        _page.With(content))
    { IsCanvas = true };

    public void Tint(Color color)
    {
        _background.SetColor("top", color);
        _background.SetColor("bottom", Color.Lerp(color, Color.Hex(0x4a2fa0), 0.7f));
    }

    public void Close(Action? then = null)
    {
        if (IsClosing) return;
        IsClosing = true;
        SoundGroup.Load("popup-close").PlayNext();
        _motion?.Stop();
        StartRoutine(Leave(then));
    }

    // The page stands in the middle of the window, as it covers the screen's footer too.
    public void OnFrame() => _page.Scaled(_zoom * PixelsPerUnit()).At(0, -Screen.FooterHeight / 2);

    protected override void OnCreate()
    {
        SoundGroup.Load("popup-open").PlayNext();
        _motion = StartRoutine(Animate(OpenSeconds, t => Pose(Curve.EaseOut.Evaluate(2 * t), Curve.Overshoot.Evaluate(t))));
    }

    private IEnumerator<Wait> Leave(Action? then)
    {
        yield return Wait.For(Animate(CloseSeconds, t => Pose(1 - Curve.EaseIn.Evaluate(t), 1 - Curve.EaseIn.Evaluate(t))));
        Node.Destroy();
        then?.Invoke();
    }

    private void Pose(float opacity, float arrival)
    {
        (Node.Opacity, _zoom) = (opacity, float.Lerp(0.8f, 1, arrival));
        OnFrame();
    }
}
