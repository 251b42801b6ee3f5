/*
 * Checks which analytics events ads and play send, with what values, and what is kept between
 * launches. Tests start a game, sometimes with a record or settings put in place before the
 * launch, then show ads and read the event log back by name. Since that log also holds events from
 * the launch itself, some tests count from a mark or look only at its end. Counters and totals
 * live in a stored record, which is how they outlast a relaunch.
 */
using HUX.Helpers;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public sealed class AdAnalyticsTests : AdTests
{
    /// <summary>
    /// Preference key of the stored record; it has to be written before the launch to have an
    /// effect.
    /// </summary>
    private const string RecordKey = "SavedAppData-HUXAdalytics";

    [Fact]
    public void Revenue_is_reported_by_kind_and_adds_up_over_launches()
    {
        using var game = Start(prepare: game => game.WriteSettings("""{ "ads": { "bids": 0 } }"""));
        for (int launch = 0; launch < 2; launch++)
        {
            // A launch brings a banner at 0.0004 and a full ad at 0.008. The total is 0.0084 after
            // the first ad and 0.0168 after the second, so this event must still be missing when
            // the second pass begins and is sent just once.
            Assert.DoesNotContain("cLTILRD0001c", game.EventNames());
            Ads.ShowFull(GameWon);
            game.CloseAd();
            game.Relaunch();
            game.LetAdsLoad();
        }

        Assert.Equal(["0.008", "0.008"], Sent(game, "cAdalytics2Imp_Full").Select(sent => (string?)sent["rev"]));
        // Three banners for two passes, because the last relaunch shows one as well.
        Assert.Equal(["0.0004", "0.0004", "0.0004"], Sent(game, "cAdalytics2Imp_Banner").Select(sent => (string?)sent["rev"]));
        Assert.Equal(["cAdInterstitialImpressionFirst", "cFOVAdInterstitialImp", "cLTILRD0001c"],
            game.EventNames().Where(name => name.Contains("Interstitial") || name.StartsWith("cLTILRD", StringComparison.Ordinal)));
        // The newest cold launch comes after both ads and so carries an imp of 2.
        Assert.Equal("""{"req":8,"load":6,"imp":2}""", (string?)Sent(game, "cColdLaunch")[^1]["cAdsLTFullStats"]);
    }

    [Fact]
    public void A_banner_from_a_network_without_revenue_reports_its_impression_at_nothing()
    {
        using var game = Start(prepare: game => game.WriteSettings("""{ "ads": { "network": "DT Exchange", "bids": 0 } }"""));
        // The first banner has no revenue and is still reported, at 0; the second brings 0.0004,
        // which is then the whole total checked below.
        Assert.Equal(["0 al_dt_exchange", "0.0004 estimated"],
            Sent(game, "cAdalytics2Imp_Banner").Select(sent => $"{sent["rev"]} {sent["precision"]}"));
        Assert.Equal(0.0004m, HUXAdalytics.Shared.Data.LTImpLevRev);
    }

    [Fact]
    public void An_impossible_revenue_is_reported_and_dropped()
    {
        using var game = Start(wins: 0);
        Ads.ALOnRevenuePaid(GameWon, new AdInfo(GameWon, AdFormat.Interstitial) { Revenue = double.NaN });
        Ads.ALOnRevenuePaid(GameWon, new AdInfo(GameWon, AdFormat.Interstitial) { Revenue = 0.06 });
        // NaN leaves only the exception event and no impression. The 0.06 that follows passes two
        // marks at once, and both are sent before the impression.
        Assert.Equal(["cALILRDException", "cLTILRD0001c", "cLTILRD0005c", "cAdalytics2Imp_Full"], game.EventNames()[^4..]);
        // Index 0 is the valid payment, since the NaN one sent no such event. An ad without a unit
        // id is reported as "hux_null".
        Assert.Equal("hux_null", (string?)Sent(game, "cAdalytics2Imp_Full")[0]["adUnitId"]);
    }

    [Fact]
    public void A_sampled_install_follows_each_ad_and_its_counters_restart_with_the_session()
    {
        using var game = Start(wins: 0, game => game.Preferences.SetString(RecordKey, """{"sendAdStateAnalytics":true}"""));
        Ads.ShowFull(Rewarded);
        // Long enough for the event that is due after two seconds of showing.
        game.Run(2.5f);
        game.ClickAdButton("Next tip");
        game.CloseAd();
        // An absence of just over 30 minutes starts a new session.
        LeaveFor(game, 1801);
        Ads.ShowFull(Rewarded);

        var states = game.Events().Where(line => (string?)line["parameters"]!["cMediatorPlacementId"] == Rewarded).ToList();
        // Each text holds the event, the state, and the session and lifetime counts. After the
        // break the session count is back at 1 while the lifetime count is 2. The next ad is only
        // requested by then, so no cAdDidShow follows.
        Assert.Equal(
            ["cAdShouldShow load_success 1 1", "cAdDidShow load_success 1 1", "cAdDidShow2Sec showing 1 1", "cAdClicked showing 1 1",
                "cAdClosed requested 1 1", "cAdShouldShow requested 1 2"],
            from line in states
            let sent = line["parameters"]!
            select $"{line["name"]} {sent["cState"]} {sent["cSeshAdShouldShow"]} {sent["cLTAdShouldShow"]}");
        var first = states[0]["parameters"]!;
        // With no impression before it, the time since the last one is sent as -1.
        Assert.Equal(("-1", "False"), ((string?)first["cSecSinceLastImpStart"], (string?)first["cAdGateSatisfied"]));
        Assert.Null(first["cAdsLTFullStats"]);
        Assert.Empty(Sent(game, "cAdShouldShow", LocalAnalytics.Service));
    }

    /// <summary>
    /// A stored false holds even when another field is null or of the wrong type. Where the flag is
    /// missing, is not a boolean, or the record is cut off, developer mode decides and the install
    /// is sampled.
    /// </summary>
    [Theory]
    [InlineData("""{"sendAdStateAnalytics":false}""", false)]
    [InlineData("""{"adLTGeneralData":{"rewarded":null},"adPlacementStateData":{"rewarded":null,"banner":{}}}""", true)]
    [InlineData("""{"sendAdStateAnalytics":false,"adLTGeneralData":null}""", false)]
    [InlineData("""{"sendAdStateAnalytics":false,"cLTImpLevRev":"much"}""", false)]
    [InlineData("""{"sendAdStateAnalytics":"no","cLTImpLevRev":1}""", true)]
    [InlineData("""{"sendAdStateAnalytics":fal""", true)]
    public void A_developer_is_sampled_unless_the_record_says_otherwise(string record, bool sampled)
    {
        using var game = Start(prepare: game =>
        {
            game.Preferences.SetString(RecordKey, record);
            game.Preferences.SetInt(HUXDebug.DevModeKey, 1);
        });
        Ads.ShowFull(Rewarded);
        game.CloseAd();
        // The impression is counted in every row, sampled or not, and also where the stored entry
        // for the placement was null.
        Assert.Equal((sampled, 1), (game.EventNames().Contains("cAdDidShow"), Count("rewarded", "imp")));
    }

    /// <summary>
    /// Age counts in whole seconds: 60,999 ms is still within one minute and 61,000 ms is not. The
    /// last row is one second past 168 hours, so no frame is left.
    /// </summary>
    [Theory]
    [InlineData(60_999, "W1m W5m W30m W24h W168h")]
    [InlineData(61_000, "W5m W30m W24h W168h")]
    [InlineData(604_801_000, "")]
    public void Timed_events_fill_every_frame_that_is_left_once(long millisSinceInstall, string frames)
    {
        using var game = TestGame.Start();
        HUXAnalytics.Shared.Data.InstallTimestamp = HUXUtilities.NOW_MILLI() - millisSinceInstall;
        int before = game.EventNames().Count;
        HUXAnalytics.Shared.SendWithinXTimeEvent("", "W1h");
        // The second call must add nothing, since each frame is sent once.
        HUXAnalytics.Shared.SendWithinXTimeEvent("", "W1h");
        Assert.Equal(frames, string.Join(' ', game.EventNames()[before..]));
    }

    [Fact]
    public void Priming_leaves_the_real_once_only_events_to_come()
    {
        using var game = TestGame.Start();
        int before = game.EventNames().Count;
        HUXAnalytics.Shared.PrimeAnalyticsWithKeyEvents();
        // Has to be updated whenever the set of primed events changes.
        Assert.Equal(107, game.EventNames().Count - before);
        HUXUniques.Shared.GameOver();
        // One from priming and one from the real win; if priming marked the event as used, the
        // second would be missing.
        Assert.Equal(2, Sent(game, "cGameWon1").Count);
    }
}
