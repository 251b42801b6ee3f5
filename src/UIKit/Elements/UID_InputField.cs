/*
 * Shows a text field and keeps its content in HUXSave. The Edited handler is attached in Build and
 * reads _saveKey at each edit, so the same handler serves whichever row Enable has filled in last.
 */
namespace DV.UIKit;

/// <summary>Edits a stored text. A save key of up to three characters counts as none.</summary>
public sealed class UID_InputField : UIElementDisplay<UIE_InputField>
{
    private const float Height = 60;

    private readonly SpriteRenderer _bgImage = KitLook.Picture();
    private readonly InputField _inputField = new(KitLook.BodyText with { Size = 30 });
    private string? _saveKey;

    protected override IEnumerable<ISceneElement> Build()
    {
        _bgImage.Size = new Vector2(Width, Height);
        _inputField.Size = new Vector2(Width - KitLook.Inset, Height);
        _inputField.Edited += text =>
        {
            if (_saveKey is not null) HUXSave.SaveString(_saveKey, text);
        };
        return [_bgImage, _inputField];
    }

    protected override float Enable(UIE_InputField d, bool reanimate)
    {
        // A key of four characters is used, one of three gives null: the field then starts empty
        // and its edits are not saved. The key is set before the text, so an edit raised by that
        // assignment could not reach the previous row's key.
        _saveKey = d.SaveKey.Length > 3 ? d.SaveKey : null;
        _inputField.Text = _saveKey is null ? "" : HUXSave.LoadString(_saveKey);
        _inputField.Placeholder.Text = d.ContentType;
        (_inputField.Textbox.Color, _inputField.Placeholder.Color) = (DisplaySettings.Color(0), DisplaySettings.Color(1));
        _bgImage.Sprite = DisplaySettings.Sprite(0);
        return Height;
    }
}
