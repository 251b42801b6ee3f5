/*
 * Tests popup rows that use the network against a loopback server whose replies the tests choose.
 * The first two tests download a picture into an image row; the third shows another game's title
 * and follows its pings and store page. Downloads end in the background, so the tests wait with
 * Await for a picture, a request or a log line before they check.
 */
using HUX.Helpers;
using SkiaSharp;

namespace Vantoria.UIKit.Tests;

public class WebRowTests
{
    /// <summary>
    /// Works only while exactly one row is shown, as Single throws otherwise; null means that the
    /// row has no picture.
    /// </summary>
    private static Sprite? ShownPicture => TestGame.KitRows.Single().Body.Get<SpriteRenderer>()!.Sprite;

    [Fact]
    public void A_download_appears_in_its_row_but_never_in_one_that_was_refilled()
    {
        using var server = new LoopbackServer(_ => new HttpReply(Png(40, 20)));
        using var game = TestGame.Start();
        var fromWeb = new UIKitPopup(new UIE_Image { UseURL = true, Url = server.Url(), Height = 100 });

        UIKitManager.DisplayPopup(fromWeb);
        game.Await(() => ShownPicture is not null);
        // A pixel is a hundredth of a unit: 40 by 20 gives 0.4 by 0.2.
        Assert.Equal(new Vector2(0.4f, 0.2f), ShownPicture!.Size);

        UIKitManager.DisplayPopup(fromWeb);
        UIKitManager.DisplayPopup(new UIKitPopup(new UIE_Image { Sprite = Shapes.Circle, Height = 100 }));
        game.Await(() => server.Requests.Count == 2);
        // The second picture may still be on its way to the row that now shows a circle. Waiting
        // for a later download, and then half a second more, gives it time to arrive.
        var later = ImageLoader.LoadSpriteFromUrlAsync(server.Url(), 100);
        game.Await(() => later.IsCompleted);
        game.Run(0.5f);
        Assert.Same(Shapes.Circle, ShownPicture);
    }

    [Theory]
    [InlineData("/text", "Failed to extract texture")]
    [InlineData("/wide", "Failed to extract texture")]
    [InlineData("/huge", "Failed to load image from URL")]
    public void A_bad_download_is_logged_and_leaves_the_row_empty(string path, string message)
    {
        // A text is no image and /wide is one pixel over the side limit, so both fail as textures.
        // /huge is one byte over the size limit and fails as a download, hence the other message.
        using var server = new LoopbackServer(asked => new HttpReply(asked switch
        {
            "/wide" => Png(ImageLoader.MaxSide + 1, 1),
            "/huge" => new byte[ImageLoader.MaxBytes + 1],
            _ => "<html>"u8.ToArray(),
        }));
        using var game = TestGame.Start();

        game.ShowKitPopup(new UIKitPopup(new UIE_Image { UseURL = true, Url = server.Url(path), Height = 100 }));
        game.Await(() => game.LogEntries.Any(entry => entry.Message == "Failed to load image"));

        Assert.Contains(game.LogEntries, entry => entry.Message.Contains(message));
        Assert.Null(ShownPicture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_promoted_title_pings_where_endpoints_are_set_and_opens_its_page_regardless(bool hasEndpoints)
    {
        // Status 500 makes each ping fail and leave a log line that the test can count: one for
        // the view and one for the click.
        using var server = new LoopbackServer(_ => new HttpReply("", 500));
        var (seen, click) = hasEndpoints ? ($"{server.Url("/seen/")}", $"{server.Url("/click/")}") : ("", "");
        using var game = TestGame.Start(game => game.WriteSettings($$"""
            { "crossPromo": { "impressionEndpoint": "{{seen}}", "clickEndpoint": "{{click}}", "store": "https://vantoria.example" } }
            """));
        var own = OtherGamesManager.GetThisGame();
        // The ampersand in BundleId has to reach the store page as %26, or it would end the id
        // parameter there.
        var other = own with { GameKey = "other", Title = "Other", Description = "", BundleId = "a.b&c", CrossPromoName = "Oth" };
        // "unknown" is listed but has no game, so the row with GameIndex 2 is left out.
        Scene.Get<OtherGamesManager>().Catalogue = new(own.GameKey, [own.GameKey], ["other", "unknown"], [own, other]);

        game.ShowKitPopup(new UIKitPopup(new UIE_OtherGame { GameIndex = 1 }, new UIE_OtherGame { GameIndex = 2 }));
        Assert.Equal(["Other"], TestGame.KitTexts);
        game.PressKitRow("Other");
        int Failures() => game.LogEntries.Count(entry => entry.Message.Contains("Failed to send impression"));
        game.Await(() => Failures() == (hasEndpoints ? 2 : 0));

        const string Campaign =
            "a.b%26c?pid=hux&c=Oth_GP_CP_Vantoria_GP&af_siteid=Vantoria_GP&af_channel=crosspromo&af_click_lookback=30d";
        string id = HUXAnalytics.Shared.Data.HuxId!;
        string[] pings =
        [
            $"GET /click/{Campaign}&advertising_id=%7BGAID%7D&af_sub2={id}",
            $"GET /seen/{Campaign}&af_ip=%7Bip%7D&af_sub2={id}&advertising_id=%7BGAID%7D",
        ];
        // Sorting makes the order of arrival irrelevant, so the expected pings are written in
        // sorted order, /click/ before /seen/.
        Assert.Equal(hasEndpoints ? pings : [], server.Requests.Order());
        Assert.Equal("/store/apps/details?id=a.b%26c", game.OpenedUrls.Single().PathAndQuery);
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
