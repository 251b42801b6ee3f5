/*
 * Requests interstitial and rewarded ads from the mediation service and replaces those that fail
 * or grow old. Prefetching, stale checks, retries and shows that found nothing ready converge on
 * Fetch, and the answers return through FullScreenKind, a listener that passes callbacks on to the
 * helper. _fullLoadTimes and _fullLoadFailCount, both keyed by unit, decide which units are
 * refreshed or retried. PrefetchAllFulls must have run once before RefreshStaleFullsSkipCheck does
 * anything.
 */
namespace HUX.Helpers;

// Getting interstitial and rewarded ads loaded, and keeping them fresh.
public sealed partial class HUXAdHelper
{
    private const int MaxRetries = 2;
    private const float RetrySeconds = 11;
    private const long RefreshCheckMillis = 30_000;
    private const long FreshSeconds = 3600, OnResumeFreshSeconds = 14_400;

    private readonly Dictionary<string, int> _fullLoadFailCount = [];
    private readonly Dictionary<string, long> _fullLoadTimes = [];
    private readonly HashSet<string> _maxFullIdsWithAnApsAdRequest = [];
    private long _lastFullRefreshCheck;

    public event HUXAdHelperDelegate? DelFullLoaded;

    /// <summary>
    /// Created on first use and then kept. The code tells the kinds apart by reference, as in kind
    /// == Interstitials, so a new instance per call would break those tests.
    /// </summary>
    private FullScreenKind Interstitials => field ??= new(this, Sdks.Mediation.Interstitials, "full");

    private FullScreenKind Rewarded => field ??= new(this, Sdks.Mediation.Rewarded, "rewarded");

    private static IEnumerable<string> CachedUnits =>
        Bridge.AllALInterstitialAdIds.Concat(Bridge.AllALRewardedAdIds).Except(Bridge.AdIdsToSkipForCachingAndRefresh);

    public void FetchALInterstitial(string? alAdUnitId, string origin)
    {
        if (RequestsAllowed) Fetch(Interstitials, alAdUnitId, origin);
    }

    /// <summary>The player asks for a rewarded ad, so the game's ad gate does not apply.</summary>
    public void FetchALRewarded(string? alAdUnitId, string origin)
    {
        if (!ForcedOff) Fetch(Rewarded, alAdUnitId, origin);
    }

    public void PrefetchAllFulls()
    {
        if (ForcedOff) return;
        Mark(Step.Prefetch);
        // Besides starting the 30-second spacing, a value other than 0 is what lets
        // RefreshStaleFullsSkipCheck run.
        _lastFullRefreshCheck = Now;
        // While the ad gate is closed, only the rewarded units get through, because
        // FetchALInterstitial checks RequestsAllowed again.
        foreach (string unit in CachedUnits) FetchFull(unit, "cold_launch_prefetch");
    }

    /// <summary>
    /// The flag skips only the 30-second spacing. The ad gate and the need for an earlier prefetch
    /// still hold.
    /// </summary>
    public void RefreshStaleFullsSkipCheck(bool skipCheck)
    {
        if (!RequestsAllowed || _lastFullRefreshCheck == 0) return;
        if (!skipCheck && Now - _lastFullRefreshCheck < RefreshCheckMillis) return;
        Mark(Step.RefreshStale);
        _lastFullRefreshCheck = Now;

        foreach (string unit in CachedUnits.Where(IsStale))
        {
            // Without a load time the unit no longer counts as stale, so the next check does not
            // request it again while this load is pending. The loop walks the bridge's ids and not
            // this dictionary, so removing here does not disturb it.
            _fullLoadTimes.Remove(unit);
            FetchFull(unit, "refresh_stale");
        }
    }

    /// <summary>
    /// A unit without a load time is not stale, which leaves failed and pending units alone. The
    /// age is cut to whole seconds: 3,600,999 ms gives 3600 and is still fresh, while 3,601,000 ms
    /// gives 3601 and is stale. The on-resume unit gets four hours in place of one.
    /// </summary>
    private bool IsStale(string unit) =>
        _fullLoadTimes.TryGetValue(unit, out long loadedAt)
        && (Now - loadedAt) / 1000 > (unit == OnResumeUnit ? OnResumeFreshSeconds : FreshSeconds);

    /// <summary>
    /// An id that is not listed as an interstitial counts as rewarded, with no check against the
    /// rewarded list.
    /// </summary>
    private FullScreenKind KindOf(string unit) => Bridge.AllALInterstitialAdIds.Contains(unit) ? Interstitials : Rewarded;

    private void FetchFull(string unit, string origin) => FetchAs(KindOf(unit), unit, origin);

    /// <summary>
    /// Goes through the public methods so that each kind keeps its own gate: interstitials need
    /// RequestsAllowed, rewarded ads only that ads are not forced off.
    /// </summary>
    private void FetchAs(FullScreenKind kind, string unit, string origin)
    {
        if (kind == Interstitials) FetchALInterstitial(unit, origin);
        else FetchALRewarded(unit, origin);
    }

    private IEnumerator<Wait> FetchFullAfterDelay(string adUnitId, string origin, float delay)
    {
        yield return Wait.RealSeconds(delay);
        FetchFull(adUnitId, origin);
    }

    private void Fetch(FullScreenKind kind, string? unit, string origin)
    {
        if (!MediatorInitialized || !TryGetState(unit, out var state)) return;
        Mark(Step.FetchFull);
        // The stored info describes the previous ad. If it stayed, AllowThisOnResumeToShow could
        // grant the custom network's exemption to a different ad.
        if (IsOnResume(kind, unit)) _onResumeAdInfo = null;
        state.NoteFullRequest(origin);
        kind.Ads.Listener = kind;

        // Only an interstitial's first request of the run waits for a bid.
        if (kind == Interstitials && Bridge.USE_APS && Bridge.ApsIdFromALId.TryGetValue(unit, out string? slot)
            && _maxFullIdsWithAnApsAdRequest.Add(unit))
        {
            // RequestBid runs the callback after a bid and after an error alike, so a failed bid
            // still leads to a load. The answer is attached to the unit before Load is called.
            RequestBid(new BidRequest(slot, 320, 480, IsVideo: true), kind.Ads, unit, () => kind.Ads.Load(unit));
        }
        else
        {
            kind.Ads.Load(unit);
        }
        Adalytics.LogGeneralAdDataEvent("req", kind.AdType);
    }

    private void OnFullLoaded(FullScreenKind kind, AdInfo ad)
    {
        if (!TryGetState(ad.UnitId, out var state)) return;
        Mark(Step.FullLoaded);
        _fullLoadFailCount[ad.UnitId] = 0;
        _fullLoadTimes[ad.UnitId] = Now;
        if (IsOnResume(kind, ad.UnitId))
        {
            // Must come before the check below, which reaches AllowThisOnResumeToShow, where this
            // ad's network name decides whether the gate and the spacing apply.
            _onResumeAdInfo = ad;
            OnResumeJustLoadedCheckAndShow();
        }
        Adalytics.LogGeneralAdDataEvent("load", kind.AdType);
        TellGame(DelFullLoaded, ad);
        state.NoteLoad(NetworkAdUnitIdFromMaxAdInfo(ad));
    }

    private void OnFullLoadFailed(FullScreenKind kind, string unit, AdError error)
    {
        if (!TryGetState(unit, out var state)) return;
        Mark(Step.FullLoadFailed);
        _fullLoadTimes.Remove(unit);
        // Counts failures in a row, since a load sets the count back to 0. With MaxRetries at 2,
        // the first and second failures each schedule a new request 11 seconds later, and the
        // third schedules none.
        int failures = _fullLoadFailCount[unit] = _fullLoadFailCount.GetValueOrDefault(unit) + 1;
        if (failures <= MaxRetries) StartRoutine(FetchFullAfterDelay(unit, "failed_to_load", RetrySeconds));
        Adalytics.LogGeneralAdDataEvent("fail", kind.AdType);
        state.NoteLoadFailure(error);
        Adalytics.SendAdStateFailEvent("cAdErrorLoad", unit, error.Message);
    }

    /// <summary>Interstitials or rewarded ads: where they come from, and what the analytics call them.</summary>
    private sealed class FullScreenKind(HUXAdHelper helper, IFullScreenAds ads, string adType) : IAdListener
    {
        public IFullScreenAds Ads => ads;

        public string AdType => adType;

        public void OnLoaded(AdInfo ad) => helper.OnFullLoaded(this, ad);

        public void OnLoadFailed(string unitId, AdError error) => helper.OnFullLoadFailed(this, unitId, error);

        public void OnDisplayed(AdInfo ad) => helper.OnFullDisplayed(this, ad);

        public void OnDisplayFailed(AdInfo ad, AdError error) => helper.OnFullDisplayFailed(ad, error);

        public void OnClicked(AdInfo ad) => OnFullClicked(this, ad);

        public void OnRevenuePaid(AdInfo ad) => helper.ALOnRevenuePaid(ad.UnitId, ad);

        public void OnRewarded(AdInfo ad, AdReward reward) => helper.OnFullRewarded(ad, reward);

        public void OnHidden(AdInfo ad) => helper.OnFullHidden(this, ad);
    }
}
