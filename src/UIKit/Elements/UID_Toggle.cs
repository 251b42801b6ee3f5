/*
 * Draws the sliding control of a switch row, while UID_Switch owns the label, the value and the
 * press. SetValue passes to SetToggleValue, which places the knob at once for a fill and slides it
 * in a routine for a press. The knob's position is split over two nodes, x on _knobHolder and y on
 * _topKnobHolder. Both ways end in Settle, which also sets the colour and the word.
 */
namespace DV.UIKit;

/// <summary>A knob that slides along a track, beside the word for its state.</summary>
public sealed class UID_Toggle() : UID_Switch<UIE_Toggle>(83, TrackSize.X)
{
    private const float KnobSize = 44, KnobTravel = 48, KnobLift = 4, KnobTime = 0.15f;

    private static readonly Vector2 TrackSize = new(160, 62);

    private readonly SpriteRenderer _track = KitLook.Picture(size: TrackSize);
    private readonly SpriteRenderer _knobDropshadow = KitLook.Picture(Shapes.Circle, new Vector2(KnobSize + 10));
    private readonly SpriteRenderer _knobOutline = KitLook.Picture(Shapes.Circle, new Vector2(KnobSize + 10));
    private readonly SpriteRenderer _knobFill = KitLook.Picture(Shapes.Circle, new Vector2(KnobSize));
    private readonly TextRenderer _onOffText = KitLook.Line(KitLook.LabelText with { Size = 26 }, TrackSize.X - KnobSize - 42);
    private readonly Node _knobHolder = new("Knob"), _topKnobHolder = new("Top");
    private (string On, string Off) _texts;
    private Routine? _activeRoutine;

    /// <summary>
    /// Measured from the middle of the track. Left-to-right, on is (48, 4) and off is (-48, 0);
    /// right-to-left, on is (-48, 4) and off is (48, 0).
    /// </summary>
    private Vector2 KnobTarget => new(Direction * (Value ? KnobTravel : -KnobTravel), Value ? KnobLift : 0);

    public void SetToggleValue(bool val, bool immediate)
    {
        // Comes first because KnobTarget and UpdateKnobColor read the stored Value.
        Store(val);
        // A slide still under way would otherwise go on moving the knob against the new placement.
        _activeRoutine?.Stop();
        if (immediate) Settle();
        else _activeRoutine = StartRoutine(Slide());
    }

    protected override IEnumerable<ISceneElement> Build()
    {
        Control.With(_track, new Node("State", _onOffText),
            _knobHolder.With(_knobDropshadow, _topKnobHolder.With(_knobOutline, _knobFill)));
        return base.Build();
    }

    protected override float Enable(UIE_Toggle d, bool reanimate)
    {
        // The words must be set before Show, which calls SetValue and so writes one of them.
        _texts = d.UseCustomOnOffText
            ? (d.CustomOnText.ReplaceLocalizationKeys(), d.CustomOffText.ReplaceLocalizationKeys())
            : ("On", "Off");
        _track.Sprite = DisplaySettings.Sprite(0);
        _onOffText.Color = DisplaySettings.Color(0);
        BgImage.Color = DisplaySettings.Color(4);
        _knobOutline.Color = _knobDropshadow.Color = DisplaySettings.Color(5);
        return Show(d, d.Text.ReplaceLocalizationKeys(), reanimate);
    }

    protected override void SetValue(bool value, bool immediate) => SetToggleValue(value, immediate);

    private IEnumerator<Wait> Slide()
    {
        // The sum of both nodes is where the knob is now, so a press in the middle of a slide
        // carries on from there without a jump.
        var start = _knobHolder.LocalPosition + _topKnobHolder.LocalPosition;
        for (float t = 0; t < 1; t += Time.Share(KnobTime))
        {
            PlaceKnob(Vector2.Lerp(start, KnobTarget, Curve.EaseOut.Evaluate(t)));
            yield return Wait.Frame;
        }
        // The loop ends without drawing the last position, so this puts the knob exactly on its
        // target. Colour and word change only here, at the end of the slide.
        Settle();
    }

    private void Settle()
    {
        PlaceKnob(KnobTarget);
        UpdateKnobColor();
    }

    /// <summary>The shadow goes sideways with the knob, but stays down when that lifts.</summary>
    private void PlaceKnob(Vector2 position) =>
        (_knobHolder.LocalPosition, _topKnobHolder.LocalPosition) = (position with { Y = 0 }, position with { X = 0 });

    private void UpdateKnobColor()
    {
        _knobFill.Color = DisplaySettings.Color(Value ? 3 : 1);
        _onOffText.Text = Value ? _texts.On : _texts.Off;
        // The word sits on the side the knob has left: with the knob at x = 48 it goes to -24.
        _onOffText.Node.LocalPosition = new Vector2(-KnobTarget.X / 2, 0);
    }
}
