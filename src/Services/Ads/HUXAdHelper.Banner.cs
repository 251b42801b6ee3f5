/*
 * Configures the shared AdView as the banner and offers its controls as methods of the helper. A
 * fetch runs through AdView, which calls back into ShowBanner to put the view on screen, either at
 * once or after a bid request. Load and creation results reach subscribers through the two events.
 * The timer routine keeps requesting banners until EnableAutoRefresh leaves that to the mediation
 * service.
 */
namespace HUX.Helpers;

public sealed partial class HUXAdHelper
{
    private IDisposable? _apsBannerAdRequest;

    public event HUXAdHelperDelegate? DelBannerCreated, DelBannerLoaded;

    public bool AnyBannerLoadedInSession => Banner.AnyLoadedInSession;

    /// <summary>
    /// Built on the first read and then kept. The lambdas ask Bridge at each call, so a changed
    /// position or setting counts from the next use without a new AdView.
    /// </summary>
    private AdView Banner => field ??= new AdView(this, Sdks.Mediation.Banners, "banner")
    {
        Unit = () => Bridge.APPLOVIN_BANNER_ID,
        Position = () => Bridge.UniqueBannerPosition(),
        IsSupported = () => Bridge.SUPPORTS_BANNER && Bridge.BannerEnabled(),
        Show = ShowBanner,
        Created = unit => DelBannerCreated?.Invoke(unit, null),
        Loaded = unit => DelBannerLoaded?.Invoke(unit, null),
        Timer = BannerTimerCoroutine,
        DelayedImpEvent = DelayedImpEventCoroutineBanner,
    };

    /// <param name="force">Asks for a new banner even though one has loaded in this session.</param>
    public void RestartBanners(bool force)
    {
        // A medium rectangle on screen blocks the restart even when forced. Without force, a
        // banner loaded earlier in the session is enough to block it.
        if (MRec.IsShowing || (!force && Banner.AnyLoadedInSession)) return;
        FetchBanner(Banner.Unit(), $"restart_force_{force}");
        // With the service refreshing, the timer is stopped; otherwise it starts over, so that its
        // wait runs from this fetch.
        if (Banner.AutoRefresh) StartAutoRefresh();
        else ResetBannerTimer();
    }

    public void FetchBanner(string? adUnitId, string origin) => Banner.FetchIfAllowed(adUnitId, origin);

    /// <summary>
    /// Skips the permission and support checks that FetchBanner makes, though an empty id is still
    /// ignored.
    /// </summary>
    public void FetchALBanner(string? alAdUnitId, string origin) => Banner.Fetch(alAdUnitId, origin);

    /// <summary>Leaves refreshing to the mediation service from now on.</summary>
    public void EnableAutoRefresh()
    {
        Log.Info("APR22-EnableAutoRefresh");
        Banner.AutoRefresh = true;
        StartAutoRefresh();
    }

    public void StartAutoRefresh()
    {
        Log.Info("APR22-StartAutoRefresh");
        Banner.StartAutoRefresh();
    }

    public void ResetBannerTimer() => Banner.ResetTimer();

    public void StopAndKillBannerTimer() => Banner.StopTimer();

    /// <summary>
    /// Destroys the view as well as hiding it, so the banner needs a new fetch to come back.
    /// </summary>
    public void HideBannerStopRefresh() => Banner.Hide(destroy: true);

    public void UpdateBannerPosition() => Banner.UpdatePosition();

    /// <summary>In density-independent units.</summary>
    public int GetBannerHeight() => AdSizes.BannerHeight(Sdks.Mediation.IsTablet);

    private IEnumerator<Wait> BannerTimerCoroutine() => Banner.RefreshOnTimer();

    // What the banner has taken as the screen's footer needs no room on the screen as well.
    private float BannerPixelsOverScreen() =>
        Math.Max(0, GetBannerHeight() * HUXUtilities.GetNativeDisplayDensityScale() - Screen.FooterHeight);

    private void ShowBanner(IAdViews views, string unit)
    {
        // Alpha is zero too, so the view's background does not cover what lies behind it.
        views.SetBackgroundColor(unit, new Color(0, 0, 0, 0));
        // Both conditions are needed: a unit without a slot in the map is shown directly, even
        // with USE_APS on.
        if (Bridge.USE_APS && Bridge.ApsIdFromALId.TryGetValue(unit, out string? slot))
        {
            // Ends the former bid request before its handle is overwritten, as nothing could
            // dispose of it afterwards through this field.
            _apsBannerAdRequest?.Dispose();
            // Show sits in the callback, so the view stays unshown until RequestBid calls it.
            _apsBannerAdRequest = RequestBid(new BidRequest(slot, 320, 50, IsVideo: false), views, unit, () => views.Show(unit));
        }
        else
        {
            views.Show(unit);
        }
    }
}
