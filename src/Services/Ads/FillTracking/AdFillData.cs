using HUX.Saving;

namespace HUX.Helpers.AdFillTracking;

/// <summary>How many full-screen ads each counted game brought. The lists run from the oldest game to the newest.</summary>
public sealed class AdFillData
{
    public List<int> FirstFillCountsPerGameStarted { get; set; } = [];

    public List<int> CurrentFillCountsPerGameStarted { get; set; } = [];

    public int AdsSeen { get; set; }

    public int GamesStarted { get; set; }
}

/// <summary>The stored <see cref="AdFillData"/>. Every read loads it and every write saves it.</summary>
public sealed class PersistentAdFillData(string saveKey)
{
    public string SaveKey { get; } = saveKey;

    public AdFillData Value
    {
        get => HUXSave.LoadRecord(SaveKey, new AdFillData(), AdFillJson.Default.AdFillData);
        set => HUXSave.SaveJsonObject(SaveKey, value, AdFillJson.Default.AdFillData);
    }
}
