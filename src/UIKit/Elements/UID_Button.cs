/*
 * Shows a button row and handles its press. Enable keeps the row's data in _row, and PressButton
 * reads it to choose between opening the next popup, closing this one and leaving it open, before
 * raising the action key. Build wraps the press in WhileOpen, so it does nothing once the popup is
 * leaving.
 */
namespace DV.UIKit;

/// <summary>Closes the popup, or opens another, or neither; and then raises its action key.</summary>
public sealed class UID_Button : UIElementDisplay<UIE_Button>
{
    private static readonly Vector2 Size = new(500, 100);

    private readonly SpriteRenderer _buttonImage = KitLook.Picture(size: Size);
    private readonly SpriteRenderer _gloss = KitLook.Gloss();
    private readonly TextRenderer _textbox = KitLook.Line(KitLook.ButtonText, Size.X - 70);
    private UIE_Button _row = new();

    public required SoundGroup ButtonClickSFX { get; init; }

    public void PressButton()
    {
        // Showing another popup may fill this very renderer with one of its rows.
        var pressed = _row;
        Acknowledge(ButtonClickSFX);
        // A next popup wins over PersistPopup. OpenNewPopup without a NextPopup falls through to
        // the second test, and closes the popup unless it persists.
        if (pressed is { OpenNewPopup: true, NextPopup: { } next }) UIKitManager.DisplayPopup(next);
        else if (!pressed.PersistPopup) UIKitManager.PressButtonToClose();
        UIKitManager.TriggerSelectableActions(pressed.OnClickKey, -1);
    }

    protected override IEnumerable<ISceneElement> Build() => KitLook.Pressable(Size, WhileOpen(PressButton), _buttonImage,
        new Node("Gloss", _gloss), new Node("Text", _textbox).At(0, KitLook.DropEdge / 2));

    protected override float Enable(UIE_Button d, bool reanimate)
    {
        _row = d;
        // DisplaySettings needs two sprites here: slot 1 for soft buttons, slot 0 for the rest.
        _buttonImage.Sprite = DisplaySettings.Sprite(d.IsSoft ? 1 : 0);
        KitLook.LayGloss(_gloss, _buttonImage);
        (_textbox.Text, _textbox.Color) = (d.Text.ReplaceLocalizationKeys(), DisplaySettings.Color(0));
        if (reanimate) PuffIn();
        return Size.Y;
    }

    protected override void Disable(UIE_Button d) => Puffer.PuffOut();
}
