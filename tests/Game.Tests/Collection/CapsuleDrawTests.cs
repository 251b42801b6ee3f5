/*
 * Tests the random draws behind a capsule: the rarity a machine gives, whether a duplicate is
 * prevented, and which icon of a set comes out. The first two are sampled thousands of times and
 * compared as percentages, while the icon tests go through Open, which unlocks each drawn icon so
 * that the next draw sees it as owned. The odds depend on the level stored in the save, which
 * therefore has to be written before sampling.
 */
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game.Tests;

public sealed class CapsuleDrawTests
{
    [Theory]
    [InlineData(1, GachaMachineRarity.Common, 0, 0, 90, 10)]
    [InlineData(2, GachaMachineRarity.Common, 80, 17, 3, 0)]
    [InlineData(2, GachaMachineRarity.Rare, 0, 65, 30, 5)]
    [InlineData(2, GachaMachineRarity.Epic, 0, 0, 75, 25)]
    [InlineData(2, GachaMachineRarity.Event, 100, 0, 0, 0)]
    public void Each_machine_keeps_its_odds(int level, GachaMachineRarity machine, params int[] percentages)
    {
        using var host = HeadlessHost.With();
        HUXSave.SaveInt("QV_CurrentLevel", level);
        int[] counts = new int[4];
        for (int draw = 0; draw < 5000; draw++)
        {
            host.Step();
            // The rarity's enum value serves as the index, so the expected percentages must be in
            // the same order.
            counts[(int)TileLookupSettings.GetTileRarity(machine)]++;
        }
        // With 5000 draws, dividing by 50 gives a percentage. An expected 0 has a tolerance of 0,
        // so one stray draw fails, while 3 may be anything from 1 to 5.
        Assert.All(percentages.Zip(counts), pair => Assert.Equal(pair.First, pair.Second / 50.0, tolerance: Math.Min(pair.First, 2)));
    }

    /// <summary>
    /// The levels sit on both sides of each threshold: 149 and 150 without a tag, 29 and 30 with
    /// du02.
    /// </summary>
    [Theory]
    [InlineData("", 149, TileRarity.Common, 100)]
    [InlineData("", 150, TileRarity.Epic, 90)]
    [InlineData(",du01,", 150, TileRarity.Common, 100)]
    [InlineData(",du02,", 29, TileRarity.Common, 100)]
    [InlineData(",du02,", 30, TileRarity.Common, 0)]
    [InlineData(",du02,", 500, TileRarity.Legendary, 100)]
    public void Duplicates_are_let_through_only_late_in_the_game(string tag, int level, TileRarity rarity, int percentPrevented)
    {
        using var game = TestGame.Start();
        HUXAnalytics.Shared.Data.HuxTestTag = tag;
        HUXSave.SaveInt("QV_CurrentLevel", level);
        int prevented = Enumerable.Range(0, 2000).Count(_ => TileLookupSettings.PreventsDuplicate(rarity));
        // 2000 calls divided by 20 give a percentage. Only the 90 percent case is left to chance,
        // so the others must hold on every call.
        Assert.Equal(percentPrevented, prevented / 20.0, tolerance: percentPrevented == 90 ? 2 : 0);
    }

    [Fact]
    public void A_rarity_is_used_up_on_the_reached_pages_before_it_repeats()
    {
        using var game = TestGame.Start();
        var main = TileSets.Main;
        var drawn = Enumerable.Range(0, 60).Select(_ => Open(main, TileRarity.Legendary)).ToList();
        // Sixty draws yield just seven different icons, and the first seven draws are all
        // different, so nothing repeats until the rarity is used up.
        Assert.Equal(7, drawn.Distinct().Count());
        Assert.Equal(7000 + 4, drawn[0]);
        Assert.Distinct(drawn.Take(7));
        Assert.All(drawn, index => Assert.True(main.GetAtIndex(index).Rarity == TileRarity.Legendary && index is < 70 or 7004));

        // Once the first 70 icons are owned, the draw moves on to the next 70, at indexes 70 to
        // 139.
        foreach (var icon in main.AllData.Take(70)) icon.UnlockTile(true);
        Assert.InRange(Open(main, TileRarity.Legendary), 70, 139);

        foreach (var icon in main.AllData) icon.UnlockTile(true);
        Assert.Equal(280, main.GetMaxCount());
    }

    [Fact]
    public void A_small_set_without_the_rarity_gives_another_icon()
    {
        using var game = TestGame.Start();
        foreach (var icon in TileSets.Bonus.AllData) icon.UnlockTile(true);
        var set = new TileLookupSettings([new(default, 9, 0), new(default, 9, 1)]);

        // Neither icon is of the requested rarity, yet both come out once before the third draw
        // has to repeat one.
        Assert.Equal([0, 1], new[] { Open(set, TileRarity.Epic), Open(set, TileRarity.Epic) }.Order());
        Assert.InRange(Open(set, TileRarity.Epic), 0, 1);
    }

    /// <summary>
    /// Also checks that the returned index leads back to the returned icon, since callers go on to
    /// use the index alone.
    /// </summary>
    private static int Open(TileLookupSettings set, TileRarity rarity)
    {
        set.GetRandomCapsuleOpen(rarity, preventDuplicate: true, out var icon, out int index);
        Assert.Equal(set.GetAtIndex(index), icon);
        icon.UnlockTile(false);
        return index;
    }
}
