namespace Vantoria.Game;

/// <summary>The four rarities' white badges, and the outlines that go behind them, in the order of <see cref="TileRarity"/>.</summary>
public static class RarityBadges
{
    public static IReadOnlyList<Sprite> Fills => field ??= Load("");

    public static IReadOnlyList<Sprite> Outlines => field ??= Load("-outline");

    public static IReadOnlyList<PaletteColor> Colors { get; } =
        [PaletteColor.DarkGray, PaletteColor.Blue, PaletteColor.Purple, PaletteColor.Yellow];

    private static Sprite[] Load(string suffix) =>
        [.. Enum.GetNames<TileRarity>().Select(rarity => Art.Get($"collection/rarity-{rarity.ToLowerInvariant()}{suffix}"))];
}
