/*
 * Checks what happens at launch: the order of the steps, the first screens, and how stored
 * records, ad unit ids and the attribution answer are read. Tests on stored data either plant it
 * in the preparation step or quit, edit the preferences and launch again. Faulty data must never
 * stop the launch, and what can be read of it has to survive. Many checks relaunch more than once,
 * because an event that is due once would otherwise seem right after a single start.
 */
using System.Text.Json.Nodes;
using HUX.Helpers;
using HUX.Popups;
using HUX.Saving;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public class StartUpTests
{
    /// <summary>
    /// The analytics service's stored record, JSON text that a test can edit between two launches.
    /// </summary>
    private const string RecordKey = "SavedAppData-HUXAnalytics";

    [Fact]
    public void A_start_takes_its_steps_in_order()
    {
        using var game = Install.In("en-US", "America/New_York");

        // Each step is logged as "HUXLifecycle " and its name. Splitting there leaves two parts
        // for a step line and one for any other, which is dropped.
        var steps = game.ReadLines(LocalCrashReporter.FileName).Select(line => line.Split("HUXLifecycle "))
            .Where(line => line.Length == 2);
        // Only the beginning is fixed, so further steps may follow 59. Numbers are names and not
        // an order: 82 comes before 29, and 22 and 23 come twice.
        Assert.StartsWith(
            "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25 26 27 28 82 83 29 30 30.1 isFirstLaunch: True "
            + "31 31.5 32 33 34 35 36 37 38 39 40 42 43 44 60 61 62 63 45 46 47 22 23 48 49 50 59",
            string.Join(' ', steps.Select(line => line[1])));
        // The filter also lists cAppUpdated, so a first launch that reported an update would fail.
        Assert.Equal("cInitNonAdSDKsForApp cInitAdSDKsForApp cSessionStart cColdLaunch cFirstOpen",
            game.EventNames().Named("cInit", "cSessionStart", "cColdLaunch", "cFirstOpen", "cAppUpdated"));
        Assert.False(PopupManager.InPopup);
    }

    [Fact]
    public void A_first_launch_shows_the_terms_then_the_event_then_the_level_card()
    {
        using var game = Install.In("en-CA", prepare: game => game.HasEventPopup = true);
        // Right after the start the welcome may or may not be in sight yet, but nothing else may
        // be. Two seconds later it must be there.
        Assert.Empty(TitlesInSight().Except(["Welcome!"]));
        game.Run(2);
        Assert.Equal(["Welcome!"], TitlesInSight());

        game.Choose("Continue");
        Assert.Equal(["Coast to Coast Caper"], TitlesInSight());
        // The level card's button must not be reachable while the event popup is up.
        Assert.Null(TestGame.FindButton("Play"));

        game.Choose("Hit the Road");
        game.Run(1);
        Assert.Equal(["Level 1"], TitlesInSight());
        game.Press("Play");
        Assert.False(LevelScreen.Viewing);

        // A title counts as in sight if it is active and its width is not scaled to zero. The
        // level text is matched as an object, since its words change with the level.
        static IEnumerable<string> TitlesInSight() => Scene.Root.Descendants<TextRenderer>()
            .Where(text => text.Text is "Welcome!" or "Coast to Coast Caper" || text == Scene.Get<LevelScreen>().LevelText)
            .Where(text => text.IsActiveAndEnabled && text.Node.WorldScale.X > 0).Select(text => text.Text);
    }

    [Theory]
    [InlineData("lastLaunchVersion", "\"0.9.0\"", "cAppUpdated")]
    [InlineData("lastLaunchBuildOrVC", "900", "")]
    [InlineData("installTimestamp", "0", "cInitUnfinished")]
    [InlineData("firstInstallVersion", "null", "cInitUnfinished")]
    [InlineData("installTimestamp", "9223372036854775807", "")]
    [InlineData("huxGroupSub4", "0", "")]
    [InlineData("huxGroupSub4", "\"six\"", "")]
    [InlineData("seshTimeBank", "[]", "")]
    public void A_changed_record_is_noticed_once_and_keeps_the_rest(string field, string value, string expected)
    {
        using var game = TestGame.Start();
        // The record is edited while the game is closed, so the running game can't write over the
        // change.
        game.Quit();
        var record = JsonNode.Parse(game.Preferences.GetString(RecordKey))!;
        record[field] = JsonNode.Parse(value);
        game.Preferences.SetString(RecordKey, record.ToJsonString());

        game.Relaunch();
        // The second launch would repeat the event if the first had not put the record right.
        game.Relaunch(killed: true);

        Assert.Equal(expected, game.EventNames().Named("cAppUpdated", "cInitUnfinished"));
        // Whatever field was spoilt, the id and the test tag must be those from before.
        Assert.Equal(((string?)record["huxId"], (string?)record["huxTestTag"]),
            (HUXAnalytics.Shared.Data.HuxId, HUXAnalytics.Shared.Data.HuxTestTag));
        // A group of 0 or of the wrong type is replaced by one from 1 to 10.
        Assert.InRange(HUXAnalytics.Shared.Data.HuxGroupSub4, 1, 10);
    }

    [Theory]
    [InlineData("HUXAnalytics")]
    [InlineData("HUXLegal")]
    [InlineData("HUXRateAndReview")]
    [InlineData("HUXUniques")]
    public void An_unreadable_record_does_not_stop_the_launch(string service)
    {
        using var game = TestGame.Start(game => game.Preferences.SetString($"SavedAppData-{service}", "{\"cut"));

        Assert.Contains("cColdLaunch", game.EventNames());
        // The text that can't be parsed is kept under a key of its own, so it is not lost when the
        // service starts afresh.
        Assert.Equal("{\"cut", HUXSave.LoadString($"SavedAppData-{service}-Unreadable"));
    }

    [Fact]
    public void A_second_root_removes_itself_and_starts_nothing()
    {
        using var game = TestGame.Start();
        var second = new Node("Second", new HUXLifecycle());

        // The second root is added to a running game, and not one event may come of it.
        Assert.Empty(game.Sends(() => Scene.Root.Add(second)));
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_missing_unit_id_switches_that_ad_off()
    {
        // An empty id counts as missing. Of the ad units only the three with the short names below
        // remain.
        using var game = TestGame.Start(game =>
            game.WriteSettings("""{ "specials": { "APPLOVIN_BANNER": "", "APPLOVIN_INTERSTITIAL_NEWGAME": "" } }"""));
        game.LetAdsLoad();

        Assert.Equal(["OR", "GW", "RX"],
            HUXUniques.Shared.CreateAdPlacementStatesSkeleton().Values.Select(unit => unit["cShortName"]));
        Assert.False(HUXUniques.Shared.SUPPORTS_BANNER);
    }

    /// <summary>
    /// An empty answer counts as Organic, while a null source becomes hux_null. "Summer Campaign 5"
    /// is shortened to "Summer C 5". A missing is_first_launch is reported as 1 and one that can't
    /// be read as -1.
    /// </summary>
    [Theory]
    [InlineData("{}", "Organic", "hux_null", "1")]
    [InlineData("""{ "af_status": "Non-organic", "media_source": "tapjoy_int", "campaign": "Summer Campaign 5" }""",
        "tapjoy_int", "Summer C 5", "1")]
    [InlineData("""{ "af_status": "Non-organic", "media_source": null, "is_first_launch": "yes" }""", "hux_null", "hux_null", "-1")]
    public void The_source_of_the_install_is_stored_and_reported_once(string answer, string source, string campaign, string isFirst)
    {
        using var game = TestGame.Start(game => game.WriteSettings($$"""{ "attribution": { "conversionData": {{answer}} } }"""));
        game.Step();
        // The same answer arrives again on the second launch, so Assert.Single below proves that
        // it was reported only once.
        game.Relaunch();
        game.Step();

        var report = Assert.Single(game.Events(), line => (string?)line["name"] == "cAFAttributionData")["parameters"]!;
        Assert.Equal((source, isFirst), ((string?)report["cAFMediaSource"], (string?)report["cAFIsFirstLaunch"]));
        Assert.Equal(source, HUXSave.LoadString(Attribution.MediaSourceKey));
        Assert.Equal(source == "tapjoy_int", Attribution.IsFromOfferWall);
        Assert.Equal(campaign, Scene.Get<LocalAnalytics>().UserProperties["AF_CAMPAIGN"]);
        Assert.Equal(isFirst == "1" ? "cAppsFlyerLoadedAttrData" : "", game.EventNames(LocalAnalytics.Service).Named("cAppsFlyer"));
    }

    [Fact]
    public void A_failed_or_garbled_answer_stores_nothing()
    {
        using var game = TestGame.Start(game => game.WriteSettings("""{ "attribution": { "error": "offline" } }"""));
        game.Step();
        // These go straight to the callback. The last is valid JSON with a null status, and unlike
        // an empty object it must not be taken for Organic.
        foreach (string answer in new[] { "", "null", "[1]", """{"af_status":null}""" })
            HUXLifecycle.Shared.OnConversionDataSuccess(answer);

        Assert.False(HUXSave.KeyExists(Attribution.MediaSourceKey));
        // The error and the four garbled answers together bring a single failure event.
        Assert.Equal("cAppsFlyerLoadedAttrDataFail", game.EventNames(LocalAnalytics.Service).Named("cAppsFlyer"));
    }
}
