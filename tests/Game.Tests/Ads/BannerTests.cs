/*
 * Checks the banner's place on the screen, its refreshes, its clicks and its exchange with the
 * medium rectangle. The visible ad views are read from the scene through Views, the room kept for
 * the banner from Screen.FooterHeight, and requests and impressions from the install's counters.
 */
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public sealed class BannerTests : AdTests
{
    /// <summary>
    /// Only active views count, so Single in the tests also fails if a banner and a rectangle show
    /// at the same time.
    /// </summary>
    private static IEnumerable<UIButton> Views =>
        Scene.Get<LocalMediation>().Node.Descendants<UIButton>().Where(view => view.IsActiveAndEnabled);

    [Theory]
    [InlineData(540, 960, 50)]
    [InlineData(300, 900, 50)]
    [InlineData(900, 400, 50)]
    [InlineData(1920, 1080, 90)]
    public void It_stays_clear_of_the_board_and_every_button(int width, int height, int bannerHeight)
    {
        using var game = Start(prepare: game => game.WindowSize = new(width, height));
        var banner = Views.Single();
        var area = Rect.Centered(banner.Size).Transformed(banner.Node.WorldMatrix);
        // Window coordinates grow downwards, so the area's Max is its top edge. In a window 960
        // high with a 50 high banner, that edge may not lie above 910.
        float top = Screen.ToWindow(Screen.FromCanvas(area.Max)).Y;
        Assert.InRange(top, height - bannerHeight, height - area.Size.Y);
        Assert.InRange(area.Size.X, 250, width);

        foreach (string button in new[] { "Play", "Settings", "Settings", "Collection" })
        {
            game.Press(button, settle: 1.2f);
            // Gathers the lower edges of the live buttons' colliders and of the grid's cells,
            // which reach half a unit below their centres. They are collected anew after each
            // press, since each screen has its own.
            var lowestEdges = TestGame.LiveButtons.Select(live => live.Node.Get<BoxCollider>()!)
                .Select(box => Rect.Centered(box.Size, box.Offset).Transformed(box.Node.WorldMatrix).Min)
                .Concat(Scene.Root.Descendants<GridSpace>().Select(cell => cell.Node.ToWorld(new Vector2(0, -0.5f))));
            Assert.All(lowestEdges, edge => Assert.True(Screen.ToWindow(Camera.Main.WorldToScreen(edge)).Y <= height - bannerHeight));
        }
    }

    [Fact]
    public void It_refreshes_and_restarts_without_the_layout_jumping()
    {
        using var game = Start();
        HUXUniques.Shared.GameStarted();
        game.Run(34);
        // One request with two impressions: the service refreshed the banner by itself, without
        // the game asking again.
        Assert.Equal((1, 2), (Count("banner", "req"), Count("banner", "imp")));

        LeaveFor(game, 1);
        // Stops at the first sign of a shrinking footer or at the third impression. A height of 50
        // at that point means the room was kept while the new banner loaded.
        game.RunUntil(() => Screen.FooterHeight < 50 || Count("banner", "imp") == 3);
        Assert.Equal((2, 50), (Count("banner", "req"), Screen.FooterHeight));

        HUXUniques.Shared.TurnOffAds();
        game.Run(60);
        Assert.Equal((3, 0), (Count("banner", "imp"), Screen.FooterHeight));
        Assert.Empty(Views);
    }

    [Fact]
    public void Clicks_in_quick_succession_count_once()
    {
        using var game = Start();
        foreach (float pause in new[] { 0, 4, 4, 5.1f })
        {
            game.Run(pause);
            game.ClickAdButton("Banner");
        }
        // The clicks fall at about 0, 4, 8 and 13.1 seconds. The one at 8 is not counted although
        // the last counted click is 8 seconds back, so the wait runs from the previous click,
        // counted or not. The house ad's own event is sent for all four.
        Assert.Equal((2, 4), (Count("banner", "click"), Sent(game, "cHouseAdClicked").Count));
    }

    [Fact]
    public void Without_the_services_refresh_a_timer_asks_again_until_focus_is_lost()
    {
        // Launches without the inherited Start, which would first let ads load; here the service
        // takes 1000 seconds to start.
        using var game = TestGame.Start(game =>
        {
            game.PrepareForAds();
            game.WriteSettings("""{ "ads": { "startSeconds": 1000 } }""");
        });
        Ads.RestartBanners(force: false);
        game.Run(35);
        Assert.Equal((3, "timer"), (Ads.AdPlacementStates[Banner].ReqAttemptSinceLastImp, Ads.AdPlacementStates[Banner].ReqOrigin));
        Assert.Equal(3, Count("banner", "fail"));

        LeaveFor(game, 1);
        // Another 35 seconds would bring more attempts if the timer were still running, so the
        // unchanged 3 shows that it stopped.
        game.Run(35);
        Assert.Equal(3, Ads.AdPlacementStates[Banner].ReqAttemptSinceLastImp);
    }

    [Fact]
    public void A_medium_rectangle_takes_its_place_until_it_is_hidden()
    {
        using var game = Start();
        Ads.ShowMRecs(force: false);
        game.LetAdsLoad();
        // A return restarts the banner in the test above. Here it must not bring one back beside
        // the rectangle, which takes no footer room.
        LeaveFor(game, 1);
        game.LetAdsLoad();
        Assert.Equal(("Rectangle", 0), (Views.Single().Node.Name, Screen.FooterHeight));

        Ads.HideMRecStopRefresh();
        game.LetAdsLoad();
        Assert.Equal("Banner", Views.Single().Node.Name);
    }
}
