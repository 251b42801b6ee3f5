/*
 * Plays rewarded ads against the tests' ad service and checks what the game hears, how a wait for
 * an ad ends and what gets reported. Two tests show an ad and let the harness watch or close it.
 * The other two take the listener the game registered at launch and call it directly, which lets
 * them send callbacks in any order. WaitFor wraps an ad's end in a routine, so that a test can see
 * whether the wait is still running.
 */
using HUX.Helpers;
using static HUX.Helpers.RewardedAdOutcome;

namespace Vantoria.Game.Tests;

public sealed class RewardedAdTests : AdTests
{
    [Fact]
    public void The_countdown_waits_for_the_player_and_the_reward_comes_before_the_dismissal()
    {
        using var game = Start();
        List<string> heard = [];
        Ads.DelFullShown += (_, _) => heard.Add("shown");
        Ads.DelFullRewardEarned += (_, extras) => heard.Add($"{extras!["rewardAmount"]} {extras["rewardKind"]}");
        // The handler reads the state while it is being called, so the log shows that
        // FullPresenting is already false and the request origin already set when the dismissal is
        // raised.
        Ads.DelFullDismissed += (_, _) => heard.Add($"dismissed, {Ads.FullPresenting}, {Ads.AdPlacementStates[Rewarded].ReqOrigin}");

        Ads.ShowFull(Rewarded);
        Assert.Empty(heard);
        game.Run(3);
        LeaveFor(game, 10);
        game.CloseAd();
        game.LetAdsLoad();
        Ads.ShowFull(Rewarded);
        game.WatchAd();
        Assert.Equal(["shown", "dismissed, False, ad_dismissed", "shown", "1 Reward", "dismissed, False, ad_dismissed"], heard);
    }

    /// <summary>
    /// A reward still counts right after the closing but not a second later, and a failure that
    /// follows a reward does not take it back. The empty case splits into one empty word, which
    /// matches no callback.
    /// </summary>
    [Theory]
    [InlineData("", NotShown)]
    [InlineData("failed rewarded", NotShown)]
    [InlineData("displayed", Closed)]
    [InlineData("displayed hidden hidden", Closed)]
    [InlineData("displayed hidden later rewarded", Closed)]
    [InlineData("displayed hidden rewarded", RewardedAdOutcome.Rewarded)]
    [InlineData("rewarded rewarded failed hidden", RewardedAdOutcome.Rewarded)]
    public void The_wait_ends_once_whatever_the_service_says(string callbacks, RewardedAdOutcome outcome)
    {
        using var game = Start();
        var (listener, info) = (Sdks.Mediation.Rewarded.Listener!, new AdInfo(Rewarded, AdFormat.Rewarded));
        // With the listener detached, the service's own callbacks cannot settle the wait before
        // the loop below sends the listed ones.
        Sdks.Mediation.Rewarded.Listener = null;
        var ad = RewardedAd.Show(Rewarded);
        var wait = HUXLifecycle.Shared.StartRoutine(WaitFor(ad));
        game.Run(30);
        Assert.True(wait.IsRunning);
        game.CloseAd();

        foreach (string callback in callbacks.Split(' '))
        {
            if (callback == "displayed") listener.OnDisplayed(info);
            if (callback == "failed") listener.OnDisplayFailed(info, new AdError(AdErrorCode.DisplayFailed, ""));
            if (callback == "rewarded") listener.OnRewarded(info, new AdReward("", 1));
            if (callback == "hidden") listener.OnHidden(info);
            if (callback == "later") game.Run(1);
        }
        game.RunUntil(() => !wait.IsRunning, limit: 6);
        Assert.Equal(outcome, ad.Outcome);
    }

    [Fact]
    public void The_game_hears_nothing_of_a_blocker_but_its_failure()
    {
        using var game = Start();
        var listener = Sdks.Mediation.Rewarded.Listener!;
        var blocker = new AdInfo(Rewarded, AdFormat.Rewarded) { NetworkName = "HUXCustomAds", NetworkPlacement = "Spring_Blocker" };
        int heard = 0;
        HUXAdHelperDelegate count = (_, _) => heard++;
        Ads.DelFullLoaded += count;
        Ads.DelFullShown += count;
        Ads.DelFullRewardEarned += count;
        Ads.DelFullDismissed += count;
        Ads.DelFullFailedToShow += count;

        listener.OnLoaded(blocker);
        listener.OnDisplayed(blocker);
        listener.OnRewarded(blocker, new AdReward("", 1));
        listener.OnHidden(blocker);
        // The reward raises no event for the game but is still counted in the reports.
        Assert.Equal((0, 1), (heard, Count("rewarded", "rew")));
        listener.OnDisplayFailed(blocker, new AdError(AdErrorCode.DisplayFailed, ""));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Any_unit_can_be_shown_as_a_rewarded_ad_and_then_goes_on_as_one()
    {
        using var game = Start();
        // Counted before the first, refused call, so that a request wrongly booked under "full" by
        // either call would show.
        int fullRequests = Count("full", "req");
        Assert.False(Ads.ShowRewardedAd(OnResume, true, "shop"));
        game.LetAdsLoad();
        Assert.True(Ads.ShowRewardedAd(OnResume, true, "shop"));
        game.WatchAd();

        Assert.Equal((fullRequests, 3, 1), (Count("full", "req"), Count("rewarded", "req"), Count("rewarded", "rew")));
        Assert.Equal(("shop", "ad_dismissed"), (HUXAdHelper.CurrentRewardedAdPlacement, Ads.AdPlacementStates[OnResume].ReqOrigin));
        Assert.Empty(Sent(game, "cOnResumeShown"));
    }

    private static IEnumerator<Wait> WaitFor(RewardedAd ad)
    {
        yield return ad.Ended;
    }
}
