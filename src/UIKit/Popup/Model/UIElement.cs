namespace DV.UIKit;

/// <summary>One row of a popup. Any payload converts to one, so a row can never lack the payload of its kind.</summary>
public sealed class UIElement(UIElementBase payload)
{
    public enum UIElementType
    {
        Title, Description, Padding, Button, Toggle, InputField, Checkbox, OtherGame, Custom, Localization, Image,
    }

    public UIElementType ElementType { get; } = payload.ElementType ?? throw new ArgumentOutOfRangeException(nameof(payload));

    public UIElementBase Payload => payload;

    public static implicit operator UIElement(UIElementBase payload) => new(payload);
}
