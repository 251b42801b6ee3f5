/*
 * Runs the medium rectangle through a single AdView and swaps it with the banner: ShowMRecs hides
 * the banner, and HideMRecStopRefresh restarts it. The fetch, timer and position methods forward
 * to that AdView, which reports created and loaded views to the game through the two events here.
 */
namespace HUX.Helpers;

// The medium rectangle, which takes the banner's place while it shows.
public sealed partial class HUXAdHelper
{
    public event HUXAdHelperDelegate? DelMRecCreated, DelMRecLoaded;

    public bool AnyMRecLoadedInSession => MRec.AnyLoadedInSession;

    /// <summary>
    /// Unit and position are functions, so the bridge is asked whenever they are called, not once
    /// when the view is built.
    /// </summary>
    private AdView MRec => field ??= new AdView(this, Sdks.Mediation.MediumRectangles, "mrec")
    {
        Unit = () => Bridge.APPLOVIN_MREC_ID,
        Position = () => Bridge.UniqueMRecPosition(),
        IsSupported = () => true,
        Show = (views, unit) => views.Show(unit),
        Created = unit => DelMRecCreated?.Invoke(unit, null),
        Loaded = unit => DelMRecLoaded?.Invoke(unit, null),
        Timer = MRecTimerCoroutine,
        DelayedImpEvent = DelayedImpEventCoroutineMRec,
        AutoRefresh = true,
    };

    public void ShowMRecs(bool force)
    {
        // Returns before the banner is touched, so the banner stays when no rectangle may be
        // requested.
        if (!RequestsAllowed || !MediatorInitialized) return;
        // Once a rectangle has loaded, an unforced call only hides the banner.
        // HandleOnApplicationFocusTrue clears the flag after at least 15 seconds away, so the next
        // call fetches again.
        if (force || !MRec.AnyLoadedInSession)
        {
            FetchALMRec(MRec.Unit(), $"restart_force_{force}");
            StartMRecAutoRefresh();
        }
        HideBannerStopRefresh();
    }

    public void FetchMRec(string? adUnitId, string origin) => MRec.FetchIfAllowed(adUnitId, origin);

    public void FetchALMRec(string? alAdUnitId, string origin) => MRec.Fetch(alAdUnitId, origin);

    public void EnableMRecAutoRefresh()
    {
        MRec.AutoRefresh = true;
        StartMRecAutoRefresh();
    }

    public void StartMRecAutoRefresh() => MRec.StartAutoRefresh();

    public void ResetMRecTimer() => MRec.ResetTimer();

    public void StopAndKillMRecTimer() => MRec.StopTimer();

    public void HideMRecStopRefresh()
    {
        MRec.Hide(destroy: false);
        // Cleared before the banners restart, so that code run by RestartBanners already finds the
        // rectangle marked as gone.
        MRec.IsShowing = false;
        RestartBanners(force: true);
    }

    public void UpdateMRecPosition() => MRec.UpdatePosition();

    /// <summary>In density-independent units.</summary>
    public int GetMRecHeight() => AdSizes.MediumRectangleHeight;

    private IEnumerator<Wait> MRecTimerCoroutine() => MRec.RefreshOnTimer();
}
