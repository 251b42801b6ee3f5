using static HUX.Popups.CanvasUi;

namespace HUX.Popups;

/// <summary>The box in which the player types an answer to a popup.</summary>
public static class PopupInputField
{
    private const int CharacterLimit = 100;

    /// <summary>What is typed in the popup that was shown last; empty when that has no field.</summary>
    public static string GetString() => Scene.Find<PopupDisplay>()?.InputString ?? "";

    internal static Node Build(Popup popup, PopupDisplaySettings settings, out InputField field)
    {
        var size = new Vector2(settings.InnerWidth, settings.InputFieldYHeight * (popup.LargeInputField ? 1.5f : 1));
        field = new InputField(new TextLook(settings.DescriptionFontSize))
        {
            Size = size,
            CharacterLimit = CharacterLimit,
            MultiLine = popup.LargeInputField,
            Textbox = { Color = Ink },
            Placeholder = { Text = popup.InputFieldPrompt, Color = Ink.WithAlpha(0.65f) },
        };
        return new Node("Input", new SpriteRenderer(Shapes.Panel(0.3f, Outline, 0, Ink)) { Size = size }, field);
    }
}
