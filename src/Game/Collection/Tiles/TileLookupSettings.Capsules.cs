/*
 * Settles what a capsule gives. GetTileRarity rolls a rarity for the machine, PreventsDuplicate
 * decides whether owned icons are barred, and GetRandomCapsuleOpen picks an icon from a rarity and
 * such a flag. A running event's bonus set gets the first chance; this set serves when that yields
 * nothing. The rolls share Rng.Game, which GetTileRarity reseeds from level 2 on, so the order of
 * calls affects the results.
 */
using HUX.Helpers;

namespace Vantoria.Game;

// What comes out of a capsule.
public sealed partial class TileLookupSettings
{
    public static TileRarity GetTileRarity(GachaMachineRarity machineRarity)
    {
        // The first capsule is always a treat.
        if (LevelProgressionManager.CurrentLevel < 2) return Rng.Game.Value() < 0.1f ? TileRarity.Legendary : TileRarity.Epic;

        // The level's own seed would give the same rarity every time.
        Rng.Game.Seed(Time.RealElapsed.GetHashCode());
        // The limits are cumulative: on a Common machine 0.85 misses the first band and gives
        // Rare.
        return (machineRarity, Rng.Game.Value()) switch
        {
            (GachaMachineRarity.Common, < 0.8f) => TileRarity.Common,
            (GachaMachineRarity.Common, < 0.97f) => TileRarity.Rare,
            (GachaMachineRarity.Common, _) => TileRarity.Epic,
            (GachaMachineRarity.Rare, < 0.65f) => TileRarity.Rare,
            (GachaMachineRarity.Rare, < 0.95f) => TileRarity.Epic,
            (GachaMachineRarity.Rare, _) => TileRarity.Legendary,
            (GachaMachineRarity.Epic, < 0.75f) => TileRarity.Epic,
            (GachaMachineRarity.Epic, _) => TileRarity.Legendary,
            _ => TileRarity.Common,
        };
    }

    /// <summary>Whether an opening of this rarity must give a new icon while there is one to give.</summary>
    public static bool PreventsDuplicate(TileRarity rarity)
    {
        int level = LevelProgressionManager.CurrentLevel;
        if (rarity == TileRarity.Legendary || TestTag.Has("du01")) return true;
        // Below level 150 the || skips the roll, so no random number is used up.
        return TestTag.Has("du02") ? level < 30 : level < 150 || Rng.Game.Value() < 0.9f;
    }

    /// <summary>How many icons, from the first, lie on the pages that the player has reached.</summary>
    public int GetMaxCount()
    {
        // With a threshold of 50, 120 owned icons fill 2 pages and open 3, so 210 positions before
        // the cap at Count.
        int fullPages = CollectionDisplay.UnlockNextPageAt > 0 ? CountUnlocked / CollectionDisplay.UnlockNextPageAt : 0;
        return Math.Min(Count, PageSize * (fullPages + 1));
    }

    public void GetRandomCapsuleOpen(TileRarity rarity, bool preventDuplicate, out TileIconData data, out int tileIndex)
    {
        if (TryDrawBonus(rarity, preventDuplicate, out data, out tileIndex)) return;

        int[] reached = [.. Enumerable.Range(0, GetMaxCount())];
        int[] ofRarity = Array.FindAll(reached, position => _allData[position].Rarity == rarity);
        int[] candidates = Array.FindAll(ofRarity, IsAllowed);
        Log.Info($"There are {candidates.Length} tiles with rarity {rarity}");

        // The first list with anything in it wins, so an owned icon of the right rarity comes
        // before a new one of another. The last is empty only for a set without icons, and then
        // First throws.
        int[][] choices = [candidates, ofRarity, Array.FindAll(reached, IsAllowed), reached];
        tileIndex = Rng.Game.Pick(choices.First(choice => choice.Length > 0));
        data = _allData[tileIndex];

        bool IsAllowed(int position) => !preventDuplicate || !_allData[position].IsUnlocked();
    }

    /// <summary>
    /// After a search that fails, the out values still hold the last icon looked at; the caller
    /// overwrites both.
    /// </summary>
    private static bool TryDrawBonus(TileRarity rarity, bool preventDuplicate, out TileIconData data, out int tileIndex)
    {
        (data, tileIndex) = (default, -1);
        if (GameEventManager.CurrentEvent is not { } running || !running.HasGeneralUnlocks()) return false;
        if (Rng.Game.Value() >= running.GeneralUnlockLikelihood()) return false;
        if (running.GetGeneralUnlocksLookupSettings() is not { } bonus || bonus.CountUnlocked == bonus.Count) return false;

        // Count attempts make one full round, so each position is tried once.
        foreach (int position in bonus.PositionsFromRandom(bonus.Count))
        {
            (data, tileIndex) = (bonus._allData[position], position + bonus.IndexOffset);
            if (data.Rarity == rarity && !(preventDuplicate && data.IsUnlocked())) return true;
        }
        return false;
    }
}
