/*
 * Walks through the collection screen: its pages, the card of a single tile, the event tab, the
 * order in which Close leads back, and the statistics. Browse starts a game, gives the player the
 * first tiles of the main set and opens the screen. The tests then press and compare the visible
 * texts through Heading and Details. A page holds 70 tiles, so main tile 70 is the first one on
 * the second page.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public sealed class CollectionScreenTests
{
    private static CollectionDisplay Collection => TestGame.Collection;

    private static (string, string) Heading => (Collection.CollectionNameText.Text, Collection.CountText.Text);

    /// <summary>
    /// The var pattern matches whatever it is given and serves to name the card inside the
    /// expression.
    /// </summary>
    private static (string, string, string) Details =>
        Scene.Get<TileDetailCard>() is var card ? (card.IconName.Text, card.Rarity.Text, card.Level.Text) : default;

    /// <summary>
    /// Tiles are given before the screen opens, so its first display already counts them. The
    /// caller disposes of the game.
    /// </summary>
    private static TestGame Browse(int owned, params string[] testCodes)
    {
        var game = TestGame.Start(game => game.Options = new() { TestCodes = testCodes });
        foreach (var icon in TileSets.Main.AllData.Take(owned)) game.Own(icon);
        game.OpenCollection();
        return game;
    }

    /// <summary>
    /// With 69 tiles the click leaves the first page in place, while 72 open the second, which
    /// counts the 2 beyond the first 70. The other two codes open it at 50 and at 7.
    /// </summary>
    [Theory]
    [InlineData(69, "pu00", "Collection", "69/70")]
    [InlineData(72, "pu00", "Collection 2", "2/70")]
    [InlineData(50, "pu01", "Collection 2", "0/70")]
    [InlineData(7, "pv01", "Collection 2", "0/70")]
    public void The_next_page_opens_once_enough_is_owned(int owned, string code, string title, string count)
    {
        using var game = Browse(owned, code);
        game.Click(Collection.RightButton.Node);
        Assert.Equal((title, count), Heading);
    }

    [Fact]
    public void A_tile_shows_its_details_and_the_next_tap_only_puts_it_back()
    {
        using var game = Browse(70);
        game.Own(TileSets.Main.AllData[70], duplicates: 2);
        game.Press("Next page");
        var slot = Collection.Holder.Children[0];
        // Both are read before the tile moves, since its slot travels to the viewing position and
        // back.
        var (home, close) = (slot.Position, TestGame.FindButton("Close")!.Node);

        game.PressCollectionTile(0);
        // The first copy counts as level 1 and each duplicate adds one, so two duplicates make
        // Lv.3.
        Assert.Equal(("Barn", "Epic", "Lv.3"), Details);
        Assert.True(Vector2.Distance(Collection.ViewPosition.Position, slot.Position) < 0.001f);

        game.Click(close);
        game.Run(1);
        // Close was tapped, yet the collection is still open: with a tile in view the tap only
        // sends it home.
        Assert.Equal((home, MenuManager.MenuScreen.Collection), (slot.Position, MenuManager.MenuState));

        game.PressCollectionTile(1);
        // A tile not yet owned hides its name and level but still tells its rarity.
        Assert.Equal(("?????", "Rare", "?"), Details);
    }

    [Fact]
    public void Closing_leads_from_the_event_tab_to_the_page_before_it_and_then_to_the_board()
    {
        using var game = Browse(70);
        game.Press("Next page");
        game.Press("States Event");
        Assert.Equal(("U.S. Tour", "0/64"), Heading);

        game.Preferences.SetInt(HUXDebug.DevModeKey, 1);
        // In developer mode tapping a tile also grants it, which takes the count from 0/64 to
        // 1/64. The second press puts the tile back, so that Close acts on the screen again.
        game.PressCollectionTile(74);
        Assert.Equal((("Camper Van", "Legendary", "Lv.1"), ("U.S. Tour", "1/64")), (Details, Heading));
        game.PressCollectionTile(74);

        game.Press("Close");
        Assert.Equal(("Collection 2", "0/70"), Heading);
        game.Press("Close");
        Assert.False(MenuManager.InMenu);
        game.OpenCollection();
        // The page is not remembered after leaving, so the screen opens on the first one.
        Assert.Equal(("Collection", "70/70"), Heading);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(5, 2, 2)]
    public void Statistics_derive_the_opens_from_their_total(int total, int common, int rare)
    {
        using var game = Browse(70);
        game.Preferences.SetInt("QV_TotalOpens", total);
        game.Preferences.SetInt("QV_EpicOpens", 9);
        game.Press("Stats");
        // Common and rare follow from the total alone: 4 gives 1 and 2. The epic count of 9 is
        // stored separately and shown as it is. The last four figures add up to the 70 tiles that
        // Browse gave.
        Assert.Equal($"{total}\n{common}\n{rare}\n9\n\n\n30\n22\n12\n6", Collection.StatsFigures.Text);
    }
}
