/*
 * Tests what the game does with messages from custom ads and with clicks on house ads. Messages go
 * straight to HUXNativeBridge as text with fields parted by <||>; answers come back through an
 * event on LocalDevice, or show up as sent events. The remaining tests show an ad and click its
 * buttons.
 */
using HUX.Helpers;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public sealed class CustomAdTests : AdTests
{
    private static HUXNativeBridge Receiver => HUXNativeBridge.Shared!;

    /// <summary>
    /// Capital OR parts the alternatives, AND joins terms and a leading minus negates one. In the
    /// third row isOrg:NO fails, but 8 wins outside developer mode satisfy the second alternative.
    /// Case matters, so "isorg" and a small "or" do not match. A message without a separator gets
    /// no answer at all, hence null.
    /// </summary>
    [Theory]
    [InlineData("unit<||>isOrg:YES", true)]
    [InlineData("unit<||>isorg:YES", false)]
    [InlineData("unit<||>isOrg:NO OR cLTGamesWon:8 AND -isDevMode:YES", true)]
    [InlineData("unit<||>cFill3First:-1 AND -endKW:YES", false)]
    [InlineData("unit<||>isOrg:YES or endKW:YES", false)]
    [InlineData("unit<||> AND  OR ", false)]
    [InlineData("unit<||>", false)]
    [InlineData("unit", null)]
    public void Targeting_rules_are_matched_exactly(string message, bool? answer)
    {
        using var game = Start();
        bool? answered = null;
        Scene.Get<LocalDevice>().KeywordCheckAnswered += (_, result) => answered = result;
        Receiver.HUXAppLovinCustomAdCheckKeywords(message);
        Assert.Equal(answer, answered);
    }

    /// <summary>
    /// The fields are an event name and its value, then optionally a parameter's name and value.
    /// Anything after the fourth is ignored, but a third without a fourth drops the whole event.
    /// </summary>
    [Theory]
    [InlineData("cPromo<||>spring", "spring", null)]
    [InlineData("cPromo<||>spring<||>cStep<||>two<||>more", "spring", "two")]
    [InlineData("cPromo<||>spring<||>cStep", null, null)]
    [InlineData("cPromo", null, null)]
    public void An_event_message_needs_all_its_fields(string message, string? serverParam, string? step)
    {
        using var game = Start(wins: 0);
        Receiver.HUXAppLovinCustomAdSendAnlEvent(message);
        var sent = Sent(game, "cPromo").SingleOrDefault();
        Assert.Equal((serverParam, step), ((string?)sent?["cServerParam"], (string?)sent?["cStep"]));
        Assert.Equal(serverParam is null, game.LogEntries.Any(entry => entry.Message.Contains("too few fields")));
        // The analytics service gets a copy of the event without cServerParam, so one null is
        // expected when the event is sent and an empty list when it is not.
        Assert.Equal(serverParam is null ? [] : [null],
            Sent(game, "cPromo", LocalAnalytics.Service).Select(copy => copy["cServerParam"]));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void Tips_on_later_obstacles_wait_for_players_who_got_there(int wins, bool seesIce)
    {
        using var game = Start(wins);
        Ads.ShowFull(Rewarded);
        game.Run(1);
        // One click for each card there is goes through the whole set, so a tip that is not seen
        // was held back.
        foreach (var _ in HouseCard.All) game.ClickAdButton("Next tip");
        var seen = Sent(game, "cHouseAdClicked").Select(click => (string?)click["cServerParam"]).ToList();
        Assert.Equal((true, seesIce), (seen.Contains("bomb"), seen.Contains("ice")));
    }

    [Theory]
    [InlineData("https://example.com/offer", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void An_ads_link_opens_only_if_it_is_a_web_address(string link, int opened)
    {
        using var game = Start(prepare: game => game.WriteSettings($$"""{ "ads": { "link": "{{link}}" } }"""));
        Ads.ShowFull(GameWon);
        game.Run(1);
        game.ClickAdButton("Learn more");
        // The click is counted in both rows; only the opening of the link depends on the address.
        Assert.Equal((opened, 1), (game.OpenedUrls.Count, Count("full", "click")));
    }
}
