/*
 * Photographs the collection twice: first on an untouched install, then in a second game whose
 * counters and owned tiles are filled in before it launches, because Start closes the earlier
 * game.
 */
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The collection of a new player, and that of one who has opened many capsules.</summary>
internal sealed class CollectionTour : Tour
{
    protected override void Play()
    {
        var game = Start();
        game.OpenCollection();
        Snap("collection-new");
        game.PressCollectionTile(40);
        Snap("collection-missing-tile");

        game = Start(game =>
        {
            game.Preferences.SetInt("QV_TotalOpens", 112);
            game.Preferences.SetInt("QV_EpicOpens", 37);
            game.Preferences.SetInt("50States-TotalUnlocked", 23);
        });
        // The index runs on from one set into the other. Gaps fall where i % 11 is 3 or 8, whose
        // squares leave 9, and where i % 13 is 12. Tile 24 is owned with 24 / 8 % 6 = 3
        // duplicates, tile 48 with 0.
        foreach (var (i, icon) in TileSets.Main.AllData.Take(140).Concat(TileSets.Bonus.AllData).Index())
            if (i * i % 11 < 9 && i % 13 != 12) game.Own(icon, duplicates: i % 8 == 0 ? i / 8 % 6 : 0);
        game.OpenCollection();
        Snap("collection");
        game.PressCollectionTile(24);
        Snap("collection-tile");
        game.PressCollectionTile(24);
        game.Press("Stats");
        Snap("collection-stats");
        game.Press("Next page", settle: 1.2f);
        Snap("collection-page-2");
        game.Press("States Event", settle: 3);
        Snap("collection-event");
    }
}
