using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>
/// Which icons are the gems' faces in this level, and what the player owns. Before its creation it answers with blanks.
/// </summary>
public sealed class TileLookup : Component
{
    private const int LevelSeedOffset = 4;

    private static TileLookup? s_main;

    private SavedInt _mostRecentUnlockID = null!;
    private SavedInt _mostRecentColor = null!;
    private PersistentBool _mostRecentIsEvent = null!;

    public required TileLookupSettings LookupTable { get; init; }

    public static bool IsInitialized => s_main is not null;

    /// <summary>Owned icons of the main set.</summary>
    public static int CollectionSize => Lookup?.CountUnlocked ?? 7;

    /// <summary>The most kinds of gem that a level can have just now: four, and five once a capsule has been opened.</summary>
    public static int FaceCount => Lookup?.FaceCount ?? 4;

    private static TileLookupSettings? Lookup => s_main?.LookupTable;

    public static TileIconData Get(int gemId, out int colorId)
    {
        colorId = 0;
        return Lookup?.Get(gemId, out colorId) ?? default;
    }

    /// <summary>Puts a gem kind's face on its three layers, and gives its colour id.</summary>
    public static int ShowFace(int gemId, SpriteRenderer outline, SpriteRenderer fill, SpriteRenderer accent)
    {
        var icon = Get(gemId, out int colorId).TileIcon;
        (outline.Sprite, fill.Sprite, accent.Sprite) = (icon.Outline, icon.FillFlat, icon.Accent);
        fill.Color = PaletteManager.GetPaletteTileColor(colorId);
        return colorId;
    }

    public static TileIconData GetAtIndex(int index, out int color)
    {
        color = 0;
        if (index < 0 || Lookup is not { } lookup) return default;
        color = TileColor.AtPosition(index).ColorId;
        return lookup.GetAtIndex(index);
    }

    /// <summary>Draws the current level's faces, the most recent unlock first. Reseeds the game's generator.</summary>
    public static void ResetLookup() => s_main?.DrawLevelFaces();

    public static void ResetLookupArcade() => Lookup?.ResetIdLookups(-1, 0, false, Rng.Game.Range(0, 999999));

    /// <param name="color">The icon's <see cref="TileColor"/>.</param>
    public static void LogMostRecentUnlock(int index, int color, bool isEvent)
    {
        if (s_main is not { } main) return;
        main._mostRecentUnlockID.Value = index;
        main._mostRecentColor.Value = color;
        main._mostRecentIsEvent.Value = isEvent;

        int owned = CollectionSize;
        HUXAnalytics.Shared.SendEventOnce($"cCollection{owned}Fst");
        if (owned == TileLookupSettings.PageSize) HUXAnalytics.Shared.SendEventOnce("cCollectionComplete");
    }

    public static void GetUnlockCounts(out int common, out int rare, out int epic, out int legendary)
    {
        common = rare = epic = legendary = 0;
        Lookup?.GetCounts(out common, out rare, out epic, out legendary);
    }

    public static Sprite? RarityToSprite(int rarity) => IsInitialized ? TileLookupSettings.RarityToSprite(rarity) : null;

    public static Sprite? RarityToOutlineSprite(int rarity) => IsInitialized ? TileLookupSettings.RarityToOutlineSprite(rarity) : null;

    protected override void OnCreate()
    {
        HUXSave.InitializeBridge();
        _mostRecentUnlockID = new("PK_MostRecentUnlockID", -1);
        _mostRecentColor = new("PK_MostRecentUnlockColor", 0);
        _mostRecentIsEvent = new("PK_MostRecentIsEvent", false);

        LookupTable.InitializeBaseUnlocks();
        DrawLevelFaces();
        s_main = this;
    }

    private void DrawLevelFaces() => LookupTable.ResetIdLookups(
        _mostRecentUnlockID.Value, _mostRecentColor.Value, _mostRecentIsEvent.Value,
        LevelProgressionManager.CurrentLevel + LevelSeedOffset);
}
