namespace Vantoria.Game;

/// <summary>The card behind the opened tile, with its name, rarity and level. All slots share the one.</summary>
public sealed class TileDetailCard : Component
{
    public required Puffer Puffer { get; init; }

    /// <summary>Dims the rest of the screen.</summary>
    public required SpriteFader Shade { get; init; }

    public required TextRenderer IconName { get; init; }

    public required TextRenderer Level { get; init; }

    public required TextRenderer Rarity { get; init; }

    public required SpriteRenderer RarityFill { get; init; }

    public required SpriteRenderer RarityOutline { get; init; }

    /// <summary>Grows out of a slot and travels with it.</summary>
    public void Show(TileIconData icon, Node slot)
    {
        var (owned, _, duplicates) = icon.GetUnlockData();
        var palette = PaletteManager.CurrentPalette;
        int rarity = (int)icon.Rarity;

        IconName.Text = owned ? icon.KeyName : "?????";
        Level.Text = duplicates > 0 ? $"Lv.{duplicates + 1}" : owned ? "Lv.1" : "?";
        Rarity.Text = icon.Rarity.ToString();
        (RarityFill.Sprite, RarityOutline.Sprite) = (RarityBadges.Fills[rarity], RarityBadges.Outlines[rarity]);

        IconName.Color = Rarity.Color = RarityOutline.Color = palette.Primary;
        Level.Color = owned ? palette.Primary : TileDisplay.GetHiddenColor();
        RarityFill.Color = palette.GetColor(RarityBadges.Colors[rarity]);

        Node.SetParent(slot, keepWorldPosition: false);
        Node.Scale = 0;
        Puffer.PuffIn();
        Shade.FadeIn();
    }

    public void Hide()
    {
        Puffer.PuffOut();
        Shade.FadeOut();
    }
}
