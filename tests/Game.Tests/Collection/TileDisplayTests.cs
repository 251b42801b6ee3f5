/*
 * Tests how icons are shown outside the rules of the puzzle: tiles from a pool, the helper that
 * steps through icons, and the spawner that rains them. Each test builds its node under the scene
 * root, lets the game run for some frames and then reads sprites, colours or positions. IconFill
 * finds the renderer whose sprite and colour show which icon and palette are in use.
 */
namespace Vantoria.Game.Tests;

public sealed class TileDisplayTests
{
    private static TileIconData Songbird => TileSets.Main.AllData[1];

    /// <summary>
    /// This relies on the order of the nodes: the fill must be the second sprite renderer under the
    /// puffer.
    /// </summary>
    private static SpriteRenderer IconFill(TileDisplay tile) => tile.IconPuffer.Node.Descendants<SpriteRenderer>().ElementAt(1);

    [Fact]
    public void A_tile_in_play_fades_in_when_exposed_and_follows_the_theme_while_an_exhibit_does_not()
    {
        using var game = TestGame.Start();
        var pool = Scene.Root.Add(new Node("Pool")).Add(new TilePool());
        var (inPlay, exhibit) = (pool.GetTile(), pool.GetTile());
        var first = PaletteManager.CurrentPalette;
        inPlay.SetData(Songbird, colorId: 5);
        exhibit.SetNonGameplayDisplay(Songbird, hidden: false);

        inPlay.SetExposed(true);
        game.Run(0.1f);
        // After 0.1 the fade is still under way, so the colour is not yet the palette's; by 0.25
        // it must be.
        Assert.NotEqual(first.Blue, IconFill(inPlay).Color);
        game.Run(0.15f);
        Assert.Equal((first.Blue, Songbird.TileIcon.FillFlat), (IconFill(inPlay).Color, IconFill(inPlay).Sprite));

        // Turning FlatShaded off also changes the sprite, from FillFlat to Fill, so the tile in
        // play must take up both.
        Scene.Get<PaletteManager>().SetPalette(first with { FlatShaded = false, Blue = Color.Black, Orange = Color.Black });
        Assert.Equal((Color.Black, Songbird.TileIcon.Fill), (IconFill(inPlay).Color, IconFill(inPlay).Sprite));
        Assert.Equal(first.Orange, IconFill(exhibit).Color);

        pool.ReturnTile(exhibit);
        // One tile is still out, and the returned exhibit is handed out again among these 201, so
        // the pool holds 202. Without that reuse it would hold 203.
        Assert.Equal(201, Enumerable.Range(0, 201).Select(_ => pool.GetTile()).Distinct().Count(tile => tile.Node.Active));
        Assert.Equal(202, pool.Node.Children.Count);
    }

    [Fact]
    public void The_authors_aid_steps_through_a_set_and_on_to_the_icons_that_it_added()
    {
        using var game = TestGame.Start();
        var rocket = TileSets.Main.AllData[5].TileIcon;
        var aid = Scene.Root.Add(TileDisplay.Build(out var tile))
            .Add(new TileLookupHelper { TileDisplay = tile, Settings = new([Songbird]), NewIcons = [rocket] });
        game.Step();
        Assert.Equal(Songbird.TileIcon.FillFlat, IconFill(tile).Sprite);

        aid.AddIcons();
        // The set began with Songbird alone, so the added rocket stands at index 1.
        aid.Index = 1;
        game.Step();
        Assert.Equal((rocket.FillFlat, PaletteManager.CurrentPalette.Orange), (IconFill(tile).Sprite, IconFill(tile).Color));
    }

    [Fact]
    public void The_spawner_rains_two_pages_of_tumbling_icons()
    {
        using var game = TestGame.Start();
        var rain = new Node("Rain");
        Scene.Root.Add(rain.With(new CollectableObjectSpawner { SpawnPoint = rain }));
        game.Run(6);

        // Two pages of 70 make 140. The icons stay under the spawn point after they have fallen
        // below zero.
        Assert.Equal(140, rain.Children.Count);
        Assert.All(rain.Children, icon => Assert.True(icon.Position.Y < 0 && icon.Rotation != 0));
    }
}
