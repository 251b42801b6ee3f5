namespace Vantoria.Game;

/// <summary>
/// A look and a colour for a label. Without a themed colour the text is white, to stand in its outline or be tinted.
/// </summary>
public sealed record TextStyle(TextLook Look, PaletteSettingsUIColor? Themed = null)
{
    public TextStyle Sized(float size) => this with { Look = Look with { Size = size } };
}

/// <summary>The lettering of the game's screens.</summary>
public static class TextStyles
{
    /// <summary>White in a thick ink outline on a drop edge: banners and big news.</summary>
    public static TextStyle Title { get; } = new(Outlined(0.74f, 0.1f, 0.06f));

    /// <summary>White in an ink outline, for a button's face.</summary>
    public static TextStyle Button { get; } = new(Outlined(0.54f, 0.11f, 0.05f));

    public static TextStyle Heading { get; } = new(new TextLook(0.8f, FontWeight.Black), PaletteSettingsUIColor.UIPrimary);

    public static TextStyle Number { get; } = Heading.Sized(1.1f);

    public static TextStyle Body { get; } = new(new TextLook(0.4f), PaletteSettingsUIColor.UIPrimary);

    /// <summary>Muted, for what names a number or a picture.</summary>
    public static TextStyle Caption { get; } = new(new TextLook(0.38f), PaletteSettingsUIColor.UISecondary);

    public static TextStyle Small { get; } = Body.Sized(0.32f);

    /// <summary>Small and heavy, to be tinted for the plate that it stands on.</summary>
    public static TextStyle Plate { get; } = new(new TextLook(0.34f, FontWeight.Black));

    private static TextLook Outlined(float size, float outline, float drop) =>
        new(size, FontWeight.Black) { OutlineWidth = outline, OutlineColor = Ui.Ink, Drop = drop };
}
