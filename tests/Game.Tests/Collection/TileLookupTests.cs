/*
 * Tests which icons become the faces of the gems, and the unlock records on which that choice
 * rests. TileLookup picks the faces when it is reset, so a test changes the level or the unlocks
 * first and then resets or relaunches before it reads them. Faces and FaceNames read the current
 * choice, while the record tests write or read the stored preferences directly.
 */
using HUX.Saving;

namespace Vantoria.Game.Tests;

public sealed class TileLookupTests
{
    private static List<(TileIconData Icon, int Color)> Faces() =>
        [.. Enumerable.Range(0, TileLookup.FaceCount).Select(id => (TileLookup.Get(id, out int color), color))];

    private static List<string> FaceNames() => Faces().ConvertAll(face => face.Icon.KeyName);

    [Fact]
    public void Faces_are_owned_differ_in_colour_and_depend_only_on_the_level()
    {
        using var game = TestGame.Start();
        TileSets.Bonus.AllData[3].UnlockTile(false);
        HashSet<string> seen = [];
        for (int level = 0; level < 60; level++)
        {
            // The level must be saved before the reset, which is when the faces are chosen anew.
            HUXSave.SaveInt("QV_CurrentLevel", level);
            TileLookup.ResetLookup();
            var names = FaceNames();
            Assert.Equal(4, Faces().DistinctBy(face => face.Color).Count());
            seen.UnionWith(names);

            // An arcade reset in between must leave no trace: the same level gives the same faces
            // in the same order.
            TileLookup.ResetLookupArcade();
            TileLookup.ResetLookup();
            Assert.Equal(names, FaceNames());
        }
        // Road Map is the souvenir unlocked above. Over the sixty levels it has to turn up, and
        // nothing else outside the base unlocks may.
        Assert.Equal(["Road Map"], seen.Except(TileSets.Main.BaseUnlocks.BaseUnlockKeys));
        // A new game owns six icons, and the souvenir makes seven.
        Assert.Equal(7, TileLookup.CollectionSize);
    }

    /// <summary>
    /// Index 42 with the event flag is a state. The rows without a name lie outside their sets: 50
    /// is one past the last state, 280 one past the last main icon, and -9 is below zero.
    /// </summary>
    [Theory]
    [InlineData(7, TileColor.Red, false, "Cherries", 0)]
    [InlineData(7, TileColor.Mint, false, "Cherries", 9)]
    [InlineData(7004, TileColor.Cyan, false, "Camper Van", 4)]
    [InlineData(42, TileColor.Red, true, "Texas", 0)]
    [InlineData(50, TileColor.Red, true, null, 0)]
    [InlineData(280, TileColor.Red, false, null, 0)]
    [InlineData(-9, TileColor.Red, false, null, 0)]
    public void The_newest_unlock_leads_after_a_relaunch_unless_it_does_not_exist(
        int index, TileColor color, bool isEvent, string? name, int colorId)
    {
        using var game = TestGame.Start();
        TileLookup.LogMostRecentUnlock(index, (int)color, isEvent);
        game.Relaunch();

        // An unlock that exists leads with a face of its own and brings a fifth colour; one that
        // does not exist leaves the usual four.
        Assert.Equal(name is null ? 4 : 5, Faces().DistinctBy(face => face.Color).Count());
        if (name is not null) Assert.Equal((name, colorId), (FaceNames()[0], Faces()[0].Color));
    }

    [Fact]
    public void Records_keep_what_was_earned_and_an_unreadable_one_is_set_aside()
    {
        // The broken record is there before the first start. Its text must end up under a key of
        // its own rather than be lost.
        using var game = TestGame.Start(game => game.Preferences.SetString("PK-Icon_Fish", "{oops"));
        var (cat, cherries) = (TileSets.Main.AllData[0], TileSets.Main.AllData[7]);
        cherries.UnlockTile(false);
        cat.UnlockTile(false);
        // The cat is already owned, so this adds a duplicate and one event, but nothing to the
        // collection, which is six icons plus cherries and cat.
        cat.UnlockTile(true);
        cat.AddMatches(12);
        game.Relaunch();

        Assert.Equal("""{"unlocked":true,"matches":12,"duplicates":1}""", game.Preferences.GetString("PK-Icon_Cat"));
        Assert.Equal(new TileUnlockData(true, 0, 0), cherries.GetUnlockData());
        Assert.Single(game.EventNames(), "cDuplicateSeen");
        Assert.Equal(8, TileLookup.CollectionSize);
        Assert.Equal("{oops", game.Preferences.GetString("PK-Icon_Fish-Unreadable"));
    }

    /// <summary>
    /// Each figure is read on its own: the unreadable matches become 0, while the unlock and the
    /// two duplicates stand.
    /// </summary>
    [Fact]
    public void A_tile_whose_record_has_one_spoilt_figure_stays_in_the_collection()
    {
        using var game = TestGame.Start();
        int owned = TileLookup.CollectionSize;
        var tile = TileSets.Main.AllData.First(icon => !icon.IsUnlocked());
        game.Preferences.SetString(tile.UnlockKey, """{"unlocked":true,"matches":"many","duplicates":2}""");
        game.Relaunch();

        Assert.Equal(new TileUnlockData(true, 0, 2), tile.GetUnlockData());
        Assert.Equal(owned + 1, TileLookup.CollectionSize);
    }

    /// <summary>
    /// With one icon owned, others fill up the faces as far as the set goes: two from a set of two,
    /// four from a set of twenty. With none owned there are no faces at all, which means that
    /// FaceCount is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(20, 1, 4)]
    [InlineData(20, 0, 0)]
    public void A_meagre_set_gives_what_faces_it_can(int size, int owned, int faces)
    {
        using var game = TestGame.Start();
        var set = new TileLookupSettings(Enumerable.Range(0, size).Select(i => new TileIconData(default, 9, i)));
        foreach (var icon in set.AllData.Take(owned)) icon.UnlockTile(false);

        set.ResetIdLookups(-1, 0, false, 5);

        Assert.Equal(faces, Enumerable.Range(0, set.FaceCount).Select(id => set.Get(id, out _).KeyName).Distinct().Count());
    }
}
