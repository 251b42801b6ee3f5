using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>A collectable icon. Whether the player owns it is read from the store each time it is asked.</summary>
public readonly record struct TileIconData
{
    public TileIconData(TileIcon tileIcon, int set, int setIndex) => (TileIcon, KeyName) = (tileIcon, $"{set},{setIndex}");

    /// <summary>Shown to the player, and part of the key of the unlock record.</summary>
    public string KeyName { get => field ?? ""; init; }

    public TileIcon TileIcon { get; init; }

    public TileRarity Rarity { get; init; }

    public TileColor DisplayColor { get; init; }

    public bool EventIcon { get; init; }

    /// <summary>Where the icon sits on its tile.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>What the curator says on seeing it.</summary>
    public AudioClip? CuratorComments { get; init; }

    public string UnlockKey => TileLookupSettings.TileSaveKey(KeyName);

    public bool IsUnlocked() => GetUnlockData().Unlocked;

    public TileUnlockData GetUnlockData() => HUXSave.LoadRecord(UnlockKey, default, TileJson.Default.TileUnlockData);

    public void AddMatches(int matchCount)
    {
        var record = GetUnlockData();
        Save(record with { Matches = record.Matches + matchCount });
    }

    /// <param name="initialize">An icon that is owned already does not count as a duplicate.</param>
    public void UnlockTile(bool initialize)
    {
        var record = GetUnlockData();
        if (record.Unlocked && !initialize)
        {
            HUXAnalytics.Shared.SendEventAndFirst("cDuplicateSeen");
            record = record with { Duplicates = record.Duplicates + 1 };
        }
        Save(record with { Unlocked = true });
    }

    private void Save(TileUnlockData record) => HUXSave.SaveJsonObject(UnlockKey, record, TileJson.Default.TileUnlockData);
}
