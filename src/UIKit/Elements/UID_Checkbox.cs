/*
 * Draws the box of a switch row, while UID_Switch handles the label, the press and loading the
 * value. A fill and a press both go through SetValue, and only the press pulses.
 */
namespace DV.UIKit;

/// <summary>A box that is ticked or empty.</summary>
public sealed class UID_Checkbox() : UID_Switch<UIE_Checkbox>(100, BoxSize)
{
    private const float BoxSize = 68;

    private readonly SpriteRenderer _checkboxImage = KitLook.Picture(size: new Vector2(BoxSize));
    private readonly UIKitPuffer _pressPuffer = new(PuffStyle.Pulse);

    public void SetCheckboxValue(bool val)
    {
        // Store also writes the save key, so filling a row saves the loaded or default value
        // again.
        Store(val);
        _checkboxImage.Sprite = DisplaySettings.Sprite(val ? 1 : 0);
    }

    protected override IEnumerable<ISceneElement> Build()
    {
        Control.With(_checkboxImage, _pressPuffer);
        return base.Build();
    }

    protected override float Enable(UIE_Checkbox d, bool reanimate)
    {
        BgImage.Color = DisplaySettings.Color(1);
        return Show(d, d.Text, reanimate);
    }

    protected override void SetValue(bool value, bool immediate)
    {
        SetCheckboxValue(value);
        // Clears any scale that an unfinished pulse left on the pooled row.
        if (immediate) Control.Scale = 1;
        else _pressPuffer.PuffFull();
    }
}
