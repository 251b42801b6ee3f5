namespace DV.UIKit;

/// <summary>The pictures and colours of one kind of row, by slot, for both modes.</summary>
public sealed record UIE_DisplaySettings
{
    public IReadOnlyList<(Sprite Light, Sprite Dark)> Sprites { get; init; } = [];

    public IReadOnlyList<(DVColor Light, DVColor Dark)> Colors { get; init; } = [];

    public Sprite Sprite(int slot) => DVPaletteManager.IsDarkMode ? Sprites[slot].Dark : Sprites[slot].Light;

    public Color Color(int slot) => DVPaletteManager.GetColor(Colors[slot].Light, Colors[slot].Dark);
}
