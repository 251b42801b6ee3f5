/*
 * Tests which ads are requested, when failed or old ones are asked for again, and which calls are
 * refused. The inherited Start launches a game, lets its ads load, and hands it over. The tests
 * then move time with game.Run or the game's clock and call HUXAdHelper. They read the outcome
 * from the install's counters through Count, or from the state kept per unit in AdPlacementStates.
 * There ReqOrigin names what asked for the ad last, which tells a renewal from a first load.
 */
using HUX.Helpers;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public sealed class AdLoadingTests : AdTests
{
    [Theory]
    [InlineData(7, "", "", "rewarded")]
    [InlineData(8, "", "", "rewarded full banner")]
    [InlineData(0, "AF_Attr-campaign", "spring incentive", "rewarded full banner")]
    [InlineData(0, "AF_Attr-sub1", "rewarded", "rewarded")]
    [InlineData(0, "huxAdsMode", "2", "rewarded full banner")]
    [InlineData(8, "huxAdsMode", "1", "")]
    public void The_gate_decides_which_ads_load(int wins, string key, string value, string loaded)
    {
        using var game = Start(wins, game =>
        {
            // A value that parses as a whole number is stored as an int, so the huxAdsMode rows
            // write the ints 2 and 1, while "spring incentive" is stored as text.
            if (int.TryParse(value, out int number)) game.Preferences.SetInt(key, number);
            else game.Preferences.SetString(key, value);
        });
        // The array fixes the order of the words, so an expected value must name its types in the
        // order rewarded, full, banner. With 7 wins only the rewarded counter is above zero.
        Assert.Equal(loaded, string.Join(' ', new[] { "rewarded", "full", "banner" }.Where(type => Count(type, "load") > 0)));
        Assert.Equal(loaded.Contains("banner"), Screen.FooterHeight > 0);
        Assert.Null(game.AdOnScreen);
    }

    [Fact]
    public void No_ad_loads_before_the_terms_are_accepted()
    {
        using var game = Start(prepare: game => game.MeetsTerms = true);
        // GameStarted and the ShowFull below both give the game reason to ask for ads, so the zero
        // counts show that neither gets past the unaccepted terms.
        HUXUniques.Shared.GameStarted();
        game.Run(60);
        Assert.False(Ads.ShowFull(NewGame));
        Assert.Equal((0, 0, 0, 0f), (Count("full", "req"), Count("rewarded", "req"), Count("banner", "load"), Screen.FooterHeight));

        game.Choose("Continue");
        game.LetAdsLoad();
        Assert.True(Ads.ShowFull(NewGame));
        Assert.True(Screen.FooterHeight > 0);
    }

    [Theory]
    [InlineData("fill", 0, "NoFill|No network had ")]
    [InlineData("loadFailures", 1, "NetworkError|The ad server d")]
    public void A_failed_load_is_retried_twice_and_then_only_when_the_ad_is_wanted(string setting, int value, string notes)
    {
        // With two dollar signs only doubled braces are filled in, so the first row writes "fill":
        // 0 and the single braces stay as JSON.
        using var game = Start(prepare: game => game.WriteSettings($$"""{ "ads": { "{{setting}}": {{value}} } }"""));
        game.Run(10);
        // Ten seconds on there is still one request, so the first retry waits longer than that.
        // The minute that follows is long enough for both retries.
        Assert.Equal(1, Count("rewarded", "req"));
        game.Run(60);
        var state = Ads.AdPlacementStates[Rewarded];
        // Three attempts are the first request and two retries. The notes hold the error's name, a
        // bar and the first fifteen characters of its message, which is why they end in
        // mid-sentence.
        Assert.Equal((3, "load_fail", notes, "failed_to_load"),
            (state.ReqAttemptSinceLastImp, state.State, state.Notes, state.ReqOrigin));
        Assert.Equal(0, Screen.FooterHeight);

        // The service recovers only after the retries are used up. ShowFull still returns false,
        // having nothing to show, but its call starts the request that LetAdsLoad then completes.
        Change(settings => settings with { Fill = 1, LoadFailures = 0 });
        Assert.False(Ads.ShowFull(Rewarded));
        game.LetAdsLoad();
        Assert.True(Ads.IsRewardedReady(Rewarded));
    }

    [Theory]
    [InlineData(3600, "")]
    [InlineData(3601, $"{NewGame} {GameWon} {Rewarded}")]
    [InlineData(14401, $"{OnResume} {NewGame} {GameWon} {Rewarded}")]
    public void Ads_that_have_grown_old_are_loaded_again(int age, string refreshed)
    {
        using var game = Start();
        // The ads have already aged a little when Start returns. Taking off 0.2 seconds keeps the
        // 3600 row under the hour, at 3599.8 plus that age, while the 3601 row is over it at
        // 3600.8.
        game.Clock.Advance(TimeSpan.FromSeconds(age - 0.2));
        Ads.RefreshStaleFullsSkipCheck(false);
        var stale = Ads.AdPlacementStates.Where(unit => unit.Value.ReqOrigin == "refresh_stale");
        // The keys are joined in the order AdPlacementStates yields them, so the expected text
        // depends on that order too. OnResume is missing from the 3601 row because it is kept
        // longer than the others.
        Assert.Equal(refreshed, string.Join(' ', stale.Select(unit => unit.Key)));
    }

    [Theory]
    [InlineData(29.999, false, "")]
    [InlineData(29.999, true, $"{NewGame} {GameWon} {Rewarded}")]
    [InlineData(30, false, $"{NewGame} {GameWon} {Rewarded}")]
    public void Stale_checks_are_thirty_seconds_apart_unless_the_check_is_skipped(double gap, bool skipCheck, string refreshed)
    {
        using var game = Start();
        game.Clock.Advance(TimeSpan.FromSeconds(3580));
        // At 3580 seconds nothing is stale yet, but this check starts the thirty-second wait.
        // After the gap the ads are about 3610 seconds old, so only the wait can hold back a
        // renewal.
        Ads.RefreshStaleFullsSkipCheck(false);
        game.Clock.Advance(TimeSpan.FromSeconds(gap));
        Ads.RefreshStaleFullsSkipCheck(skipCheck);
        var stale = Ads.AdPlacementStates.Where(unit => unit.Value.ReqOrigin == "refresh_stale");
        Assert.Equal(refreshed, string.Join(' ', stale.Select(unit => unit.Key)));
    }

    [Fact]
    public void A_return_renews_old_ads_but_not_in_the_installs_first_run()
    {
        using var game = Start();
        bool Renewed() => Ads.AdPlacementStates.Values.Any(state => state.ReqOrigin == "refresh_stale");
        LeaveFor(game, 3601);
        Assert.False(Renewed());

        game.Relaunch();
        // The relaunch begins the second run, and its ads have to load before the next absence can
        // make them old.
        game.LetAdsLoad();
        LeaveFor(game, 3601);
        Assert.True(Renewed());
    }

    [Fact]
    public void A_show_that_may_not_happen_shows_nothing_but_still_loads_the_ad()
    {
        using var game = Start(prepare: game => game.Preferences.SetString(
            "SavedAppData-HUXAdalytics", """{"sendAdStateAnalytics":true}"""));
        // Start may already have caused such events, so the test compares differences from this
        // count.
        int before = ShouldShows(game);
        Assert.False(Ads.ShowFull(GameWon, allowShow: false));
        Assert.True(Ads.ShowFull(NewGame));
        game.CloseAd();
        // NewGame's ad was just shown and closed, so none is ready. The call is refused, yet it
        // leaves its own origin on the new request. Of the three ShowFull calls so far, one adds a
        // should-show event.
        Assert.False(Ads.ShowFull(NewGame, allowShow: false));
        Assert.Equal((null, 1, "should_show_was_null_or_not_ready"),
            (game.AdOnScreen, ShouldShows(game) - before, Ads.AdPlacementStates[NewGame].ReqOrigin));

        // The ads are there, but not for a mediator that has not started.
        Ads.Mediator = "NOT_SET";
        // ShowFull runs only because IsRewardedReady returns false. It shows nothing, but it
        // accounts for the second should-show event.
        Assert.False(Ads.IsRewardedReady(Rewarded) || Ads.ShowFull(GameWon));
        Assert.Equal((null, 2), (game.AdOnScreen, ShouldShows(game) - before));
    }

    /// <summary>
    /// Leaves out the banner's events, since a banner refreshing between two readings would change
    /// the difference.
    /// </summary>
    private static int ShouldShows(TestGame game) =>
        Sent(game, "cAdShouldShow").Count(sent => (string?)sent["cMediatorPlacementId"] != Banner);

    [Fact]
    public void Only_a_units_first_request_goes_through_the_pre_bid()
    {
        using var game = Start(prepare: game => game.WriteSettings("""{ "ads": { "bids": 0 } }"""));
        // Start has made each unit's first request with no bidders, so this bid, put in by hand,
        // is the only one. Its slot turns up as NetworkAdUnitId if the later fetch leaves it
        // alone.
        Sdks.Mediation.Interstitials.SetLocalExtraParameter(NewGame, IPreBid.ResponseKey, new Bid("slot-new-game", Price: 1));

        // A second bid request would find nobody and withdraw this bid.
        Ads.FetchALInterstitial(NewGame, "refresh_stale");
        game.LetAdsLoad();
        Assert.Equal("slot-new-game", Ads.AdPlacementStates[NewGame].NetworkAdUnitId);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("no-such-unit")]
    public void An_empty_or_unknown_unit_is_refused(string? unit)
    {
        using var game = Start(prepare: game => game.Preferences.SetInt(HUXDebug.DevModeKey, 1));
        Assert.False(Ads.ShowFull(unit));
        Assert.False(Ads.ShowRewardedAd(unit, true, "shop"));
        Assert.False(Ads.IsRewardedReady(unit));
        // The one request is the load made during Start, so the refused calls have added none.
        Assert.Equal(1, Count("rewarded", "req"));
    }

    [Fact]
    public void A_missing_unit_id_switches_just_that_ad_off()
    {
        using var game = Start(prepare: game =>
            game.WriteSettings("""{ "specials": { "APPLOVIN_BANNER": "", "APPLOVIN_INTERSTITIAL_ONRESUME": "" } }"""));
        // An hour away is more than the 1801 seconds that bring a greeting in OnResumeAdTests.
        LeaveFor(game, 3600);
        Assert.True(Ads.ShowFull(GameWon));
        game.CloseAd();
        Assert.Equal((null, 0f), (game.AdOnScreen, Screen.FooterHeight));
    }

    [Fact]
    public void The_debugger_lists_the_units_and_gives_the_game_back()
    {
        // With no wins the gate lets only the rewarded ad load, so the page has both a loaded unit
        // and one not requested.
        using var game = Start(wins: 0);
        Sdks.Mediation.ShowDebugger();
        game.Run(1);
        // Joining the labels with bars makes the check cover their order as well: each unit's
        // state must directly follow its name.
        string page = string.Join('|', Scene.Get<LocalMediation>().Node.Descendants<TextRenderer>().Select(label => label.Text));
        Assert.Contains($"{Rewarded}|loaded from House|{OnResume}|not requested", page);

        game.ClickAdButton("Close");
        game.Run(1);
        Assert.False(Intermission.IsOn);
    }
}
