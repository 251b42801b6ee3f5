namespace Vantoria.Game;

/// <summary>Tints a renderer with a named colour.</summary>
public sealed class PaletteSetterSR(Renderer sr, PaletteColor paletteColor) : PaletteSetter
{
    private PaletteColor _paletteColor = paletteColor;

    public Color? OverrideForPalette1 { get; init; }

    public void SetPaletteColor(PaletteColor p)
    {
        _paletteColor = p;
        UpdatePalette(PaletteManager.CurrentPalette);
    }

    public override void UpdatePalette(Palette cPalette) =>
        sr.Color = (cPalette.Index == 1 ? OverrideForPalette1 : null) ?? cPalette.GetColor(_paletteColor);
}

/// <summary>Tints a renderer with a panel colour.</summary>
public sealed class PaletteSetterSRSettings(Renderer sr, PaletteSettingsUIColor paletteColor) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => sr.Color = cPalette.GetColor(paletteColor);
}

/// <summary>Shows one sprite in dark themes and another in light ones.</summary>
public sealed class PaletteSetterSRSprite(SpriteRenderer sr, Sprite darkModeImage, Sprite lightModeImage) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => sr.Sprite = cPalette.IsDarkMode ? darkModeImage : lightModeImage;
}

/// <summary>Shows one sprite in flat themes and another in shaded ones.</summary>
public sealed class PaletteSetterSpriteShading(SpriteRenderer sr, Sprite flatImage, Sprite shadedImage) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => sr.Sprite = cPalette.FlatShaded ? flatImage : shadedImage;
}

/// <summary>Tints a tile map with one colour for each theme.</summary>
public sealed class PaletteSetterTilemap(Tilemap tilemap, IReadOnlyList<Color> colorOptions) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => tilemap.Color = colorOptions[cPalette.Index];
}
