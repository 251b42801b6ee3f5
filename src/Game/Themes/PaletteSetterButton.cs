namespace Vantoria.Game;

/// <summary>Colours a canvas button and all its states, with one colour in light themes and another in dark ones.</summary>
public sealed class PaletteSetterButton(Renderer image, UIButton button, PaletteColor lightPaletteColor, PaletteColor darkPaletteColor)
    : PaletteSetter
{
    public float AlphaMult { get; init; } = 1;

    public override void UpdatePalette(Palette cPalette)
    {
        var color = cPalette.GetColor(cPalette.IsDarkMode ? darkPaletteColor : lightPaletteColor);
        image.Color = color = color.WithAlpha(color.A * AlphaMult);
        button.Colors = new ButtonColors
        {
            Normal = color,
            Highlighted = color,
            Disabled = color,
            Pressed = color.WithAlpha(color.A * 0.9f),
            Multiplier = 2,
            FadeDuration = 0.1f,
        };
    }
}
