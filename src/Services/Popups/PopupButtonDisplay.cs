/*
 * Builds a button whose press sends only its index to PopupManager, which looks it up in the
 * current popup, so the index must be the place in Popup.Buttons.
 */
using static HUX.Popups.CanvasUi;

namespace HUX.Popups;

/// <summary>The look of a popup's button.</summary>
internal static class PopupButtonDisplay
{
    public static Node Build(PopupButtonData button, int index, Vector2 size) =>
        Button(button.ButtonText, Tint(button.Color), size, () => PopupManager.Main.ClickPopupButton(index));

    private static Color Tint(PopupButtonColor color) => color switch
    {
        PopupButtonColor.Green => Green,
        PopupButtonColor.Red => Red,
        PopupButtonColor.Slate => Slate,
        _ => Blue,
    };
}
