using System.Diagnostics.CodeAnalysis;

namespace HUX.Helpers;

// The return to the foreground, and the interstitial that may greet it.
public sealed partial class HUXAdHelper
{
    private const long MinMillisAway = 15_000;
    private const long OnResumeSpacingMillis = 600_000;

    private long _lastOnResumeImpTimestamp;
    private AdInfo? _onResumeAdInfo;

    private static string? OnResumeUnit => Bridge.APPLOVIN_INTERSTITIAL_ONRESUME;

    public void HandleOnApplicationFocusTrue()
    {
        Mark(Step.FocusGained);
        if (MediatorInitialized)
        {
            RestartBanners(force: true);
            Log.Info("Application Focus");
        }

        long leftAt = HUXAnalytics.Shared.Data.LatestFocusFalseTimestamp;
        if (leftAt == 0 || Now - leftAt < MinMillisAway) return;

        Banner.AnyLoadedInSession = MRec.AnyLoadedInSession = false;
        if (IsInterstitialReady(OnResumeUnit)) TryShowOnResume();
        else FetchALInterstitial(OnResumeUnit, "on_start");
        if (!HUXLifecycle.Shared.IsFirstLaunch) RefreshStaleFullsSkipCheck(false);
    }

    public bool AllowThisOnResumeToShow(string? alIntstlId)
    {
        if (!Bridge.SUPPORTS_ONRESUME_FULL || ForcedOff || FullPresenting || HUXAnalytics.Shared.Data.LTSeshCount < 2) return false;
        if (HUXLegal.Shared.AreTermsPending || HUXLegal.Shared.AllowConsentFormToShow()) return false;

        // The maker's own ads are free of the gate and the spacing.
        if (_onResumeAdInfo?.NetworkName == CustomAdNetwork) return true;
        if (!AdGateOpen) return false;
        if (IsInterstitialReady(alIntstlId) && !Bridge.ShowThisOnResumeFull(alIntstlId)) return false;
        return _lastOnResumeImpTimestamp == 0 || Now - _lastOnResumeImpTimestamp >= OnResumeSpacingMillis;
    }

    /// <summary>An ad that arrives when the player is back in the game is kept for the next return.</summary>
    public void OnResumeJustLoadedCheckAndShow()
    {
        if ((float)HUXLifecycle.Shared.SecSinceActive >= Bridge.MAX_ONRESUME_LOAD_TIME) return;
        if (IsInterstitialReady(OnResumeUnit)) TryShowOnResume();
    }

    /// <summary>The on-resume unit counts as such only where it is shown as an interstitial.</summary>
    private bool IsOnResume(FullScreenKind kind, string unit) => kind == Interstitials && unit == OnResumeUnit;

    private bool IsInterstitialReady([NotNullWhen(true)] string? unit) =>
        !string.IsNullOrEmpty(unit) && Interstitials.Ads.IsReady(unit);

    private void TryShowOnResume()
    {
        string? unit = OnResumeUnit;
        if (!AllowThisOnResumeToShow(unit) || !TryGetState(unit, out var state)) return;
        Mark(Step.ShowOnResume);
        NoteShouldShow(unit, state);
        FullPresenting = true;
        Interstitials.Ads.Show(unit);
    }
}
