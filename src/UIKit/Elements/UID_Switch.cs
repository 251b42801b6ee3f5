namespace DV.UIKit;

/// <summary>A labelled row that shows a stored bool, and flips it when it is pressed anywhere.</summary>
/// <param name="controlWidth">What the label leaves free for the control at the row's end.</param>
public abstract class UID_Switch<T>(float height, float controlWidth) : UIElementDisplay<T> where T : UIE_Switch
{
    private readonly UIKitTextAnimator _label = KitLook.Typewriter(new TextRenderer("", KitLook.LabelText) { AutoSize = true });
    private T? _row;

    public required SoundGroup DefaultSFX { get; init; }

    protected bool Value { get; private set; }

    protected SpriteRenderer BgImage { get; } = KitLook.Picture(KitLook.Well);

    protected Node Control { get; } = new("Control");

    /// <summary>The new value is stored before the action runs.</summary>
    public void ClickToggle()
    {
        if (_row is not { } row) return;
        SetValue(!Value, immediate: false);
        UIKitManager.TriggerSelectableActions(row.OnChangeKey, Value ? 1 : 0);
        Acknowledge(DefaultSFX);
    }

    /// <summary>Stores the value and shows it.</summary>
    /// <param name="immediate">Set while the row is filled, and cleared for a press.</param>
    protected abstract void SetValue(bool value, bool immediate);

    protected void Store(bool value)
    {
        Value = value;
        if (_row is not null) HUXSave.SaveBool(_row.SaveKey, value);
    }

    protected override IEnumerable<ISceneElement> Build() =>
        KitLook.Pressable(BgImage.Size = new Vector2(Width, height), WhileOpen(ClickToggle), BgImage,
            new Node("Label", _label.Textbox, _label), Control);

    /// <returns>The row's height.</returns>
    protected float Show(T d, string label, bool reanimate)
    {
        _row = d;
        SetValue(HUXSave.LoadBool(d.SaveKey, d.DefaultValue), immediate: true);

        var textbox = _label.Textbox;
        textbox.Box = new Vector2(Width - controlWidth - 2.5f * KitLook.Inset, height - 12);
        (textbox.Alignment, textbox.Color) = (LocalizationAlignment.Left.GetAlignment(Direction < 0), DisplaySettings.Color(0));
        textbox.Node.LocalPosition = new Vector2(Direction * (KitLook.Inset + (textbox.Box.X - Width) / 2), 0);
        Control.LocalPosition = new Vector2(Direction * ((Width - controlWidth) / 2 - KitLook.Inset * 0.6f), 0);

        bool animate = reanimate && d.AnimateIn;
        _label.SetText(label, immediate: !animate);
        if (animate) PuffIn();
        return height;
    }

    protected override void Disable(T d)
    {
        if (d.AnimateIn) Puffer.PuffOut();
    }
}
