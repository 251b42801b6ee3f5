/*
 * Puts faint wallpaper over the theme's gradient, and hands the gradient back for the caller to
 * drive.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The theme's gradient, with wallpaper on what a wide window shows beside the game.</summary>
public static class BackgroundScene
{
    private const float WallpaperTile = 4;
    private const int WallpaperColumns = 7, WallpaperRows = 5;

    public static Node Build(out Backdrop gradient) => new Node("Background",
        new Backdrop().Keep(out gradient),
        new Node("Wallpaper", Wallpaper()) { Opacity = 0.09f }).Sorted(Layers.Background);

    /// <summary>
    /// Integer division makes the rows run from -2 to 2, centred on 0. Column 0 is centred 2 units
    /// beyond half the widest width, so its inner edge meets that line.
    /// </summary>
    private static IEnumerable<Node> Wallpaper() =>
        from side in new[] { -1, 1 }
        from column in Enumerable.Range(0, WallpaperColumns)
        from row in Enumerable.Range(-WallpaperRows / 2, WallpaperRows)
        select Themed("Tile", new SpriteRenderer(Art.Get("backgrounds/pattern")), PaletteSettingsUIColor.UIPrimary)
            .At(side * (CameraRig.WidestWidth / 2 + WallpaperTile * (column + 0.5f)), row * WallpaperTile);
}
