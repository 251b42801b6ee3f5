/*
 * Maps a palette colour to the matching mesh material; only the five colours listed have one, and
 * another, such as Orange or Background, throws rather than falling back.
 */
namespace Vantoria.Game;

/// <summary>The materials of the five colours that meshes come in.</summary>
public sealed record MaterialLookup(Material MatPrimary, Material MatSecondary, Material MatAccent, Material MatRed, Material MatBlue)
{
    public Material GetMaterial(PaletteColor color) => color switch
    {
        PaletteColor.Primary => MatPrimary,
        PaletteColor.Secondary => MatSecondary,
        PaletteColor.Accent => MatAccent,
        PaletteColor.Red => MatRed,
        PaletteColor.Blue => MatBlue,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, null),
    };
}
