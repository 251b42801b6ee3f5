/*
 * Tests the ad that greets a player on return: when it is due, how long it rests and what it gives
 * way to. GreetedAfter plays one absence, reports whether the ad came up, and closes and reloads
 * it so that calls can follow one another. Time adds up across those calls, so their order and
 * lengths matter.
 */
namespace Vantoria.Game.Tests;

public sealed class OnResumeAdTests : AdTests
{
    /// <summary>
    /// One second more than half an hour; an absence of exactly 1800 seconds does not yet bring the
    /// greeting.
    /// </summary>
    private const int NewSession = 1801;

    [Fact]
    public void It_greets_a_return_from_the_second_session_on_and_then_rests_ten_minutes()
    {
        using var game = Start();
        Assert.False(GreetedAfter(game, 1800));
        Assert.True(GreetedAfter(game, NewSession));
        // With under ten seconds of play added, 580 stays short of ten minutes. The two further
        // absences bring the sum to 580 + 14.999 + 15 = 609.999 seconds, so the rest is over by
        // the last.
        Assert.False(GreetedAfter(game, 580));
        Assert.False(GreetedAfter(game, 14.999));
        Assert.True(GreetedAfter(game, 15));
        Assert.Equal(2, Sent(game, "cOnResumeShown").Count);
    }

    [Fact]
    public void The_makers_own_ads_need_no_rest()
    {
        using var game = Start(prepare: game => game.WriteSettings("""{ "ads": { "network": "HUXCustomAds" } }"""));
        Assert.False(GreetedAfter(game, 60));
        Assert.True(GreetedAfter(game, NewSession));
        Assert.True(GreetedAfter(game, 60));
    }

    [Fact]
    public void It_never_covers_another_ad()
    {
        using var game = Start();
        Ads.ShowFull(Rewarded);
        game.Run(1);
        LeaveFor(game, NewSession);
        game.WatchAd();
        // The greeting's state is still load_success, so the ad was held back and not used up.
        Assert.Equal((null, "load_success"), (game.AdOnScreen, Ads.AdPlacementStates[OnResume].State));
    }

    [Theory]
    [InlineData(3, null)]
    [InlineData(1, OnResume)]
    public void One_that_loads_slowly_is_kept_for_the_next_return(int loadSeconds, string? atLaunch)
    {
        using var game = Start(prepare: game => game.WriteSettings($$"""{ "ads": { "loadSeconds": {{loadSeconds}} } }"""));
        game.Quit();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Relaunch();
        game.LetAdsLoad();
        Assert.Equal(atLaunch, game.AdOnScreen);
        // The ad that took three seconds came too late for the launch. LetAdsLoad has let it
        // finish since, so a short absence is enough to show it.
        if (atLaunch is null) Assert.True(GreetedAfter(game, 20));
    }

    /// <summary>Takes less than ten seconds besides the time away, and leaves the next ad loaded.</summary>
    private static bool GreetedAfter(TestGame game, double secondsAway)
    {
        LeaveFor(game, secondsAway);
        bool greeted = game.AdOnScreen == OnResume;
        if (greeted) game.CloseAd();
        game.LetAdsLoad();
        return greeted;
    }
}
