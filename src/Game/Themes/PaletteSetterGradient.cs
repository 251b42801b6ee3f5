namespace Vantoria.Game;

/// <summary>Gives a renderer the theme's background gradient.</summary>
public sealed class PaletteSetterGradient(Renderer renderer) : PaletteSetter
{
    public override void UpdatePalette(Palette cPalette) =>
        renderer.Material = new Material(cPalette.Background, cPalette.BackgroundBottom);
}
