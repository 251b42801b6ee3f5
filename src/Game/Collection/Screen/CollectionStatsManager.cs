using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The two columns of the collection's statistics.</summary>
public static class CollectionStatsManager
{
    public const string Captions =
        "Total Opens\nCommon Opens\nRare Opens\nEpic Opens\n\n\nCommon Unlocks\nRare Unlocks\nEpic Unlocks\nLegendary Unlocks";

    public static int TotalOpens => HUXSave.LoadInt(GachaEarnManager.TotalOpensKey, 0);

    public static int EpicOpens => HUXSave.LoadInt(GachaEarnManager.EpicOpensKey, 0);

    public static string Figures()
    {
        // Only the total is stored: the first machine is a Rare one, and then Common, Rare and Epic take turns.
        int total = TotalOpens;
        var (commonOpens, rareOpens) = total > 1 ? ((total + 1) / 3, total / 3 + 1) : (0, 0);
        TileLookup.GetUnlockCounts(out int common, out int rare, out int epic, out int legendary);
        return $"{total}\n{commonOpens}\n{rareOpens}\n{EpicOpens}\n\n\n{common}\n{rare}\n{epic}\n{legendary}";
    }
}
