namespace Vantoria.Game;

/// <summary>Something that is repainted when the theme changes.</summary>
public interface IPaletteSetter
{
    void UpdatePalette(Palette cPalette);
}

/// <summary>A component that registers itself for theme changes and paints itself at once.</summary>
public abstract class PaletteSetter : Component, IPaletteSetter
{
    public abstract void UpdatePalette(Palette cPalette);

    protected override void OnCreate()
    {
        PaletteManager.RegisterPaletteSetter(this);
        if (PaletteManager.Exists) UpdatePalette(PaletteManager.CurrentPalette);
    }
}
