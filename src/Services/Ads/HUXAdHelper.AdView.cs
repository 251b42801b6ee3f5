/*
 * Takes one kind of ad view, banner or medium rectangle, through request, load, refresh, click and
 * revenue. Whatever differs between the two comes in through the required delegates. Fetch builds
 * the view and makes this object its listener, after which the results arrive in the On methods.
 * Those look up the unit's state in the enclosing helper, where Fetch has put one if there was
 * none. A load sets IsShowing, which together with AutoRefresh lets the timer routine end.
 */
namespace HUX.Helpers;

public sealed partial class HUXAdHelper
{
    /// <summary>What the banner and the medium rectangle have in common: requesting, refreshing and measuring a view.</summary>
    private sealed class AdView(HUXAdHelper helper, IAdViews views, string adType) : IAdListener
    {
        private const string PauseRefreshAtOnce = "allow_pause_auto_refresh_immediately";
        private const long RepeatClickMillis = 5000;

        private Routine? _timer;
        /// <summary>
        /// Zero until the first click, which is therefore counted whatever the clock says.
        /// </summary>
        private long _lastTappedAt;

        /// <summary>
        /// A delegate rather than a value, so that each use asks for the unit anew.
        /// </summary>
        public required Func<string?> Unit { get; init; }

        public required Func<BannerPosition> Position { get; init; }

        public required Func<bool> IsSupported { get; init; }

        public required Action<IAdViews, string> Show { get; init; }

        public required Action<string> Created { get; init; }

        public required Action<string> Loaded { get; init; }

        public required Func<IEnumerator<Wait>> Timer { get; init; }

        public required DelayedImpression DelayedImpEvent { get; init; }

        /// <summary>The mediation service refreshes the view, so the timer is only needed until the first load.</summary>
        public bool AutoRefresh { get; set; }

        public bool IsShowing { get; set; }

        public bool AnyLoadedInSession { get; set; }

        private bool IsAllowed => helper.RequestsAllowed && IsSupported();

        /// <summary>
        /// X and Y matter only for the custom layout; a layout that is neither top nor custom ends
        /// up at the bottom centre.
        /// </summary>
        private AdViewPosition Place => Position() switch
        {
            { Layout: BannerLayout.Top } => new(AdViewAnchor.TopCenter),
            { Layout: BannerLayout.Custom } custom => new(AdViewAnchor.Offset, new Int2(custom.X, custom.Y)),
            _ => new(AdViewAnchor.BottomCenter),
        };

        public void FetchIfAllowed(string? unit, string origin)
        {
            // ForceOn bypasses both the permission and the support check, but Fetch still ignores
            // a missing unit.
            if (HUXDebug.ADS_MODE == HUXDebug.AdsMode.ForceOn || IsAllowed) Fetch(unit, origin);
        }

        /// <summary>
        /// Checks nothing but the unit id, so callers that need permission must come through
        /// FetchIfAllowed.
        /// </summary>
        public void Fetch(string? unit, string origin)
        {
            if (string.IsNullOrEmpty(unit)) return;
            Mark(Step.FetchView);

            // A game lists only the units that it starts with, and a medium rectangle may come later.
            if (!helper.AdPlacementStates.TryGetValue(unit, out var state))
                helper.AdPlacementStates[unit] = state = AdPlacementState.Unlisted(unit);
            state.NoteRequest(origin);
            NoteShouldShow(unit, state);

            // Each fetch, including one from the timer, builds the view anew under the same unit
            // id, so the former one has to go first.
            views.Destroy(unit);
            views.Create(unit, Place);
            // Set before Show, so that the listener is in place when the results of this request
            // come in.
            views.Listener = this;
            Sdks.Mediation.SetExtraParameter(PauseRefreshAtOnce, "true");
            views.SetExtraParameter(unit, PauseRefreshAtOnce, "true");
            Show(views, unit);
            views.StartAutoRefresh(unit);
            Adalytics.LogGeneralAdDataEvent("req", adType);
            Created(unit);
        }

        public void StartAutoRefresh()
        {
            // Stops the routine first, or it would go on requesting new views beside the service's
            // own refreshing. Without a unit, this is the only effect.
            StopTimer();
            if (Unit() is { } unit) views.StartAutoRefresh(unit);
        }

        public void ResetTimer()
        {
            // When requests are not allowed, a running timer is left as it is. Otherwise the old
            // routine stops before the new one starts, so that two do not fetch side by side.
            if (!IsAllowed) return;
            StopTimer();
            _timer = helper.StartRoutine(Timer());
        }

        public void StopTimer() => _timer?.Stop();

        public void Hide(bool destroy)
        {
            Mark(Step.HideView);
            // Comes before the unit check, so the routine ends even when there is no view to hide.
            StopTimer();
            if (Unit() is not { } unit) return;
            views.Hide(unit);
            if (destroy) views.Destroy(unit);
        }

        public void UpdatePosition()
        {
            if (Unit() is { } unit) views.SetPosition(unit, Place);
        }

        public void OnLoaded(AdInfo ad)
        {
            // Drops results for units without a state; those requested through Fetch have one.
            if (!helper.TryGetState(ad.UnitId, out var state)) return;
            Mark(Step.ViewLoaded);
            string? networkAdId = helper.NetworkAdUnitIdFromMaxAdInfo(ad);
            Adalytics.LogGeneralAdDataEvent("load", adType);
            // For these views a load counts as the impression. Revenue comes separately, through
            // OnRevenuePaid.
            Adalytics.LogGeneralAdDataEvent("imp", adType);

            // This network reports no revenue of its own, so its impressions would go uncounted.
            if (ad.NetworkName.Contains("DT Exchange")) Adalytics.Adalytics2Imp(networkAdId, 0, "al_dt_exchange", Currency, ad);
            AnyLoadedInSession = true;
            Loaded(ad.UnitId);
            // Set after the Loaded subscribers have run. With AutoRefresh on, this is what ends
            // RefreshOnTimer at its next check.
            IsShowing = true;
            state.NoteLoad(networkAdId);
        }

        public void OnLoadFailed(string unitId, AdError error)
        {
            Mark(Step.ViewLoadFailed);
            Adalytics.LogGeneralAdDataEvent("fail", adType);
        }

        public void OnClicked(AdInfo ad)
        {
            Mark(Step.ViewClicked);
            // The time is renewed by every tap, counted or not, so a run of quick taps adds one
            // click: after a first tap at second 10, those at 14 and 18 are not counted. The state
            // event below is requested for each.
            if (_lastTappedAt == 0 || Now - _lastTappedAt > RepeatClickMillis) Adalytics.LogGeneralAdDataEvent("click", adType);
            _lastTappedAt = Now;
            Adalytics.SendAdStateEvent("cAdClicked", ad.UnitId);
        }

        public void OnRevenuePaid(AdInfo ad)
        {
            if (!helper.TryGetState(ad.UnitId, out var state)) return;
            Mark(Step.ViewImpression);
            helper.NoteImpression(ad.UnitId, state, DelayedImpEvent);
            helper.ALOnRevenuePaid(ad.UnitId, ad);
        }

        public void OnExpanded(AdInfo ad) => HUXDebug.LogC($"The {adType} {ad.UnitId} expanded");

        public void OnCollapsed(AdInfo ad) => HUXDebug.LogC($"The {adType} {ad.UnitId} collapsed");

        /// <summary>
        /// Waits before it fetches, so a full interval passes before the first request. The
        /// condition is checked only ahead of each wait, so a view that loads during one is still
        /// fetched once more. While AutoRefresh is off, the routine runs until StopTimer.
        /// </summary>
        public IEnumerator<Wait> RefreshOnTimer()
        {
            while (!(IsShowing && AutoRefresh))
            {
                yield return Wait.RealSeconds(Bridge.BANNER_REFRESH_TIME);
                Mark(Step.ViewTimer);
                FetchIfAllowed(Unit(), "timer");
            }
        }
    }
}
