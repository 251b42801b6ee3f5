/*
 * Shows interstitial and rewarded ads and handles what the mediation service reports about them. A
 * request passes TakeShowRequest, which checks the unit and the mediator, and then ShowOrFetch,
 * which shows a ready ad or requests one for later. What became of the showing arrives through the
 * OnFull callbacks, which update analytics and FullPresenting and raise the events that the game
 * and RewardedAd listen to. Once an ad is hidden, its unit is requested again.
 */
using System.Diagnostics.CodeAnalysis;
using HUX.Helpers.AdFillTracking;

namespace HUX.Helpers;

// Showing interstitial and rewarded ads. To wait for a reward, use RewardedAd.
public sealed partial class HUXAdHelper
{
    private long _lastNonRewardedFullImpTimestamp;

    public event HUXAdHelperDelegate? DelFullShown, DelFullFailedToShow, DelFullDismissed, DelFullRewardEarned;

    public static string? CurrentRewardedAdPlacement { get; private set; }

    /// <summary>An interstitial or a rewarded ad is on screen.</summary>
    public bool FullPresenting { get; private set; }

    /// <summary>
    /// Dividing by 1000.0 keeps the fraction, so 90,500 ms gives 90.5. Before the first
    /// interstitial the timestamp is 0 and the result is the whole of Now in seconds.
    /// </summary>
    public double SecSinceLastNonRewardedFullImp => (Now - _lastNonRewardedFullImpTimestamp) / 1000.0;

    public static void SetCurrentRewardedAdPlacement(string? key) => CurrentRewardedAdPlacement = key;

    public bool IsRewardedReady(string? adId) =>
        Mediator == ActiveMediator && !string.IsNullOrEmpty(adId) && Rewarded.Ads.IsReady(adId);

    /// <summary>Tells whether the ad is being shown. One that is not loaded starts loading, for the next time.</summary>
    public bool ShowFull(string? adId, bool allowShow = true, string? placementName = null) =>
        TakeShowRequest(adId, allowShow) && ShowOrFetch(KindOf(adId), adId, allowShow, placementName, customData: null);

    public bool ShowRewardedAd(string? adId, bool allowShow, string? placement)
    {
        if (!TakeShowRequest(adId, allowShow)) return false;
        // Set before the show so that handlers of the later callbacks can read it. It stays set
        // when the ad turns out not to be ready.
        SetCurrentRewardedAdPlacement(placement);
        return ShowOrFetch(Rewarded, adId, allowShow, placement, customData: placement);
    }

    private bool TakeShowRequest([NotNullWhen(true)] string? unit, bool allowShow)
    {
        Mark(Step.ShowFull);
        if (string.IsNullOrEmpty(unit))
        {
            HUXDebug.LogC("Full Ad ID is null or empty!");
            return false;
        }
        if (!TryGetState(unit, out var state)) return false;
        // Comes before the mediator check, so the wish to show is counted even when the request is
        // then refused. With allowShow false, nothing is counted.
        if (allowShow) NoteShouldShow(unit, state);
        if (Mediator == ActiveMediator) return true;
        HUXDebug.LogC("Applovin ID specified but mediator is not Applovin!");
        return false;
    }

    private bool ShowOrFetch(FullScreenKind kind, string unit, bool allowShow, string? placement, string? customData)
    {
        // Readiness is tested before allowShow, so a call with allowShow false still starts
        // loading a missing ad but leaves a ready one unshown.
        if (!kind.Ads.IsReady(unit))
        {
            FetchAs(kind, unit, "should_show_was_null_or_not_ready");
            return false;
        }
        if (!allowShow) return false;

        // Set now and not only in OnFullDisplayed, because AllowThisOnResumeToShow reads it and
        // could otherwise start a second ad before the callback arrives.
        FullPresenting = true;
        kind.Ads.Show(unit, placement, customData);
        HUXAdFillHelper.OnAdFill();
        // True means that the show was asked for. It can still fail, which the game learns through
        // DelFullFailedToShow.
        return true;
    }

    private void OnFullDisplayed(FullScreenKind kind, AdInfo ad)
    {
        if (!TryGetState(ad.UnitId, out var state)) return;
        Mark(Step.FullDisplayed);
        FullPresenting = true;
        // Rewarded ads leave this time alone, so they do not affect
        // SecSinceLastNonRewardedFullImp.
        if (kind == Interstitials) _lastNonRewardedFullImpTimestamp = Now;
        if (IsOnResume(kind, ad.UnitId) && Bridge.SUPPORTS_ONRESUME_FULL)
        {
            // Starts the ten-minute spacing that AllowThisOnResumeToShow enforces between
            // on-resume ads.
            _lastOnResumeImpTimestamp = Now;
            HUXAnalytics.Shared.SendEvent("cOnResumeShown");
        }
        Adalytics.LogGeneralAdDataEvent("imp", kind.AdType);
        Adalytics.Data.LastFullImpTimestamp = Now;
        TellGame(DelFullShown, ad);
        NoteImpression(ad.UnitId, state, DelayedImpEventCoroutineFull);
    }

    private void OnFullDisplayFailed(AdInfo ad, AdError error)
    {
        if (!TryGetState(ad.UnitId, out var state)) return;
        Mark(Step.FullDisplayFailed);
        state.NoteError(error);
        Adalytics.SendAdStateEvent("cAdFailedToShow", ad.UnitId);
        state.NoteDisplayFailure();
        Adalytics.SendAdStateFailEvent("cAdErrorShow", ad.UnitId, error.Message);
        // Cleared before the event is raised, so a handler that reads FullPresenting already finds
        // it false.
        FullPresenting = false;
        DelFullFailedToShow?.Invoke(ad.UnitId, null);
    }

    private static void OnFullClicked(FullScreenKind kind, AdInfo ad)
    {
        Mark(Step.FullClicked);
        Adalytics.LogGeneralAdDataEvent("click", kind.AdType);
        Adalytics.SendAdStateEvent("cAdClicked", ad.UnitId);
    }

    private void OnFullRewarded(AdInfo ad, AdReward reward)
    {
        if (!TryGetState(ad.UnitId, out var state)) return;
        Mark(Step.FullRewarded);
        Adalytics.LogGeneralAdDataEvent("rew", Rewarded.AdType);
        TellGame(DelFullRewardEarned, ad, new() { ["rewardKind"] = reward.Label, ["rewardAmount"] = reward.Amount });
        state.NoteReward(NetworkAdUnitIdFromMaxAdInfo(ad));
    }

    // A unit goes on as the kind it was shown as, which a rewarded showing of any unit decides.
    private void OnFullHidden(FullScreenKind kind, AdInfo ad)
    {
        Mark(Step.FullHidden);
        FullPresenting = false;
        UpdateBannerPosition();
        // The replacement is requested before the game hears of the dismissal. The kind's own gate
        // applies, so an interstitial is not requested again while the ad gate is closed.
        FetchAs(kind, ad.UnitId, "ad_dismissed");
        TellGame(DelFullDismissed, ad);
        Adalytics.SendAdStateEvent("cAdClosed", ad.UnitId);
    }

    private void TellGame(HUXAdHelperDelegate? handlers, AdInfo ad, EventParams? extras = null)
    {
        // Only the game's event is held back for a blocker; the callers send their analytics
        // outside this method. A custom ad is a blocker when its format or placement contains
        // "blocker" in any case.
        if (!IsBlocker(ad)) handlers?.Invoke(ad.UnitId, extras);
    }

    /// <summary>A blocker is a custom ad that is measured like any other, but that the game never hears of.</summary>
    private bool IsBlocker(AdInfo ad) =>
        NetworkAdUnitIdFromMaxAdInfo(ad) is { } id && id.Contains(CustomAdPrefix) && Mentions(id, "blocker");
}
