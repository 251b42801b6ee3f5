namespace DV.UIKit;

/// <summary>A knob that slides along a track, beside the word for its state.</summary>
public sealed class UID_Toggle() : UID_Switch<UIE_Toggle>(83, TrackSize.X)
{
    private const float KnobSize = 44, KnobTravel = 48, KnobTime = 0.15f;

    private static readonly Vector2 TrackSize = new(160, 62);

    private readonly SpriteRenderer _track = KitLook.Picture(size: TrackSize);
    private readonly SpriteRenderer _knobOutline = KitLook.Picture(Shapes.Circle, new Vector2(KnobSize + 10));
    private readonly SpriteRenderer _knobFill = KitLook.Picture(Shapes.Circle, new Vector2(KnobSize));
    private readonly TextRenderer _onOffText = KitLook.Line(KitLook.LabelText with { Size = 26 }, TrackSize.X - KnobSize - 42);
    private readonly Node _knob = new("Knob");
    private (string On, string Off) _texts;
    private Routine? _activeRoutine;

    private Vector2 KnobTarget => new(Direction * (Value ? KnobTravel : -KnobTravel), 0);

    protected override IEnumerable<ISceneElement> Build()
    {
        Control.With(_track, new Node("State", _onOffText), _knob.With(_knobOutline, _knobFill));
        return base.Build();
    }

    protected override float Enable(UIE_Toggle d, bool reanimate)
    {
        _texts = d.UseCustomOnOffText
            ? (d.CustomOnText.ReplaceLocalizationKeys(), d.CustomOffText.ReplaceLocalizationKeys())
            : ("On", "Off");
        _track.Sprite = DisplaySettings.Sprite(0);
        _onOffText.Color = DisplaySettings.Color(0);
        (BgImage.Color, _knobOutline.Color) = (DisplaySettings.Color(4), DisplaySettings.Color(5));
        return Show(d, d.Text.ReplaceLocalizationKeys(), reanimate);
    }

    protected override void ShowValue(bool immediate)
    {
        _activeRoutine?.Stop();
        if (immediate) Settle();
        else _activeRoutine = StartRoutine(Slide());
    }

    private IEnumerator<Wait> Slide()
    {
        var start = _knob.LocalPosition;
        for (float t = 0; t < 1; t += Time.Share(KnobTime))
        {
            _knob.LocalPosition = Vector2.Lerp(start, KnobTarget, Curve.EaseOut.Evaluate(t));
            yield return Wait.Frame;
        }
        Settle();
    }

    private void Settle()
    {
        (_knob.LocalPosition, _onOffText.Node.LocalPosition) = (KnobTarget, -KnobTarget / 2);
        _knobFill.Color = DisplaySettings.Color(Value ? 3 : 1);
        _onOffText.Text = Value ? _texts.On : _texts.Off;
    }
}
