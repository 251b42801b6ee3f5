namespace Vantoria.Game;

/// <summary>Colours a text with a named colour.</summary>
public sealed class PaletteSetterText(TextRenderer text, PaletteColor paletteColor) : PaletteSetter
{
    public float DefaultAlpha { get; init; } = 1;

    public override void UpdatePalette(Palette cPalette) => text.Color = cPalette.GetColor(paletteColor).WithAlpha(DefaultAlpha);
}

/// <summary>Colours a text with a panel colour, which the two dark themes may override.</summary>
public sealed class PaletteSetterTextSettings(TextRenderer text, PaletteSettingsUIColor paletteColor) : PaletteSetter
{
    public float DefaultAlpha { get; init; } = 1;

    public Color? OverrideForPalette1 { get; init; }

    public Color? OverrideForPalette3 { get; init; }

    public override void UpdatePalette(Palette cPalette) =>
        text.Color = cPalette.Index switch { 1 => OverrideForPalette1, 3 => OverrideForPalette3, _ => null }
            ?? cPalette.GetColor(paletteColor).WithAlpha(DefaultAlpha);
}
