namespace Vantoria.Game;

/// <summary>Gives a renderer one material in light themes and another in dark ones.</summary>
public sealed class PaletteSetterSRMaterial(Renderer sr, Material lightMaterial, Material darkMaterial) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => sr.Material = cPalette.IsDarkMode ? darkMaterial : lightMaterial;
}

/// <summary>Sets a colour of a shared material, and so of everything that uses it.</summary>
public sealed class PaletteTextureUpdater(Material material, string key, PaletteColor paletteColor) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) => material.SetColor(key, cPalette.GetColor(paletteColor));
}
