using HUX.EngineHelpers.Sound;
using static HUX.Popups.CanvasUi;

namespace HUX.Popups;

/// <summary>A card of an outside service, over the game and its popups. It counts as a popup for as long as it shows.</summary>
public sealed class Form : Component, IPerFrame
{
    public const float Width = 8.8f;

    private const float OpenSeconds = 0.3f, CloseSeconds = 0.2f;

    private static int s_openCount;

    private readonly Node _card = new("Card");
    private readonly Backdrop _shade = new();
    private Routine? _motion;
    private float _zoom;
    private bool _isClosing;

    public static bool IsAnyOpen => s_openCount > 0;

    /// <summary>The form as a canvas. It opens when it joins the scene.</summary>
    /// <param name="content">Laid out around the middle of the card.</param>
    public Node Build(string title, float height, params IEnumerable<ISceneElement> content)
    {
        _card.With(Card(new Vector2(Width, height)), Ribbon(Purple, 6, Headline(title, 0.7f, 5.3f)).At(0, height / 2)).With(content);
        return new Node(title, this, new PointerTarget { CoversWindow = true }, _shade, _card) { IsCanvas = true };
    }

    /// <summary>Only the first call counts, so a second click answers nothing.</summary>
    public void Close(Action answer)
    {
        if (_isClosing) return;
        _isClosing = true;
        _motion?.Stop();
        answer();
        SoundGroup.Load("popup-close").PlayNext();
        StartRoutine(Leave());
    }

    public void OnFrame() => _card.Scale = _zoom * PixelsPerUnit();

    protected override void OnCreate()
    {
        s_openCount++;
        SoundGroup.Load("popup-open").PlayNext();
        _motion = StartRoutine(Animate(OpenSeconds, t => Pose(Curve.Overshoot.Evaluate(t))));
    }

    protected override void OnDestroy() => s_openCount--;

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.For(Animate(CloseSeconds, t => Pose(1 - Curve.WindUp.Evaluate(t))));
        Node.Destroy();
    }

    private void Pose(float presence)
    {
        (_zoom, _shade.Color) = (presence, Shade.WithAlpha(Shade.A * Maths.Clamp01(presence)));
        OnFrame();
    }
}
