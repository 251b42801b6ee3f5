/*
 * Starts the outside services in two waves. InitNonAdSDKsForApp runs during OnCreate and brings up
 * attribution, remote control and the game's own non-ad SDKs, then hands over to InitAdSDKsForApp.
 * That second wave stops while the terms are pending, so it has to be called again once they are
 * settled. Mediation finishes later through its Initialized event, which passes on consent before
 * the ads start. The analytics app is created ahead of all this and is awaited by a routine.
 */
using HUX.Saving;

namespace HUX.Helpers;

// Starting the outside services.
public sealed partial class HUXLifecycle
{
    public bool InitAdSDKsForAppExecuted { get; private set; }

    /// <summary>Starts the ad services, once a run and never before the terms notice is settled.</summary>
    public void InitAdSDKsForApp()
    {
        _trail.Leave(22);
        // Leaving here does not set InitAdSDKsForAppExecuted, so a later call can still do the
        // work.
        if (Legal.AreTermsPending) return;
        _trail.Leave(23);
        if (InitAdSDKsForAppExecuted) return;
        // Set before the work, so that a call made from inside one of the steps below returns at
        // the check above.
        InitAdSDKsForAppExecuted = true;

        HUXDebug.LogC("InitAdSDKsForApp");
        HUXDebug.LogC($"GDPRNotApplicableOrConsentGrantedForAds: {Legal.GDPRNotApplicableOrConsentGrantedForAds()}");
        _trail.Leave(24);
        _trail.Step(25, () => Ads.Mediator = HUXAdHelper.ActiveMediator);
        HUXDebug.LogC($"Mediator: {Ads.Mediator}");
        _trail.Step(26, Analytics.SetHuxIdAndGroupsProperties);
        _trail.Step(27, Bridge.InitUniqueAdSDKs);
        if (Bridge.USE_APS) InitPreBid();
        _trail.Step(28, Legal.SetFirebaseAllowAdsPersonalization);
        _trail.Leave(82);
        _trail.Step(83, InitMediation);
        _trail.Leave(29);
        Analytics.SendEvent("cInitAdSDKsForApp");
    }

    private static void InitPreBid()
    {
        var preBid = Sdks.PreBid;
        preBid.Initialize(Specials.Get("APS_APP_ID"));
        (preBid.BidsThroughMediation, preBid.Logging, preBid.TestMode) = (true, HUXDebug.IsDevMode, false);
    }

    private void InitMediation()
    {
        var mediation = Sdks.Mediation;
        mediation.VerboseLogging = HUXDebug.IsDevMode;
        // The handler and the key are in place before Initialize, so a completion raised during
        // that call is not missed.
        mediation.Initialized += OnMediationInitialized;
        mediation.SdkKey = Specials.Get("APPLOVIN_KEY");
        mediation.Initialize([.. Bridge.AllALRewardedAdIds, .. Bridge.AllALInterstitialAdIds,
            Bridge.APPLOVIN_BANNER_ID, Bridge.APPLOVIN_INTERSTITIAL_ONRESUME]);
    }

    private void OnMediationInitialized()
    {
        // A repeated Initialized event stops here, which keeps FinishMediatorInitAndStartup to a
        // single run.
        if (Ads.MediatorInitialized) return;
        _trail.Leave(84);
        HUXDebug.LogC("The mediation service is ready");
        Ads.MediatorInitialized = true;
        // Where no consent law applies, HasUserConsent is left untouched.
        if (Legal.ConsentLawApplies) Sdks.Mediation.HasUserConsent = Legal.GDPRNotApplicableOrConsentGrantedForAds();
        _trail.Leave(85);
        _trail.Step(86, Legal.ApplyDoNotSell);
        _trail.Step(87, Ads.FinishMediatorInitAndStartup);
    }

    private void CreateAnalyticsApp()
    {
        // This is step 1 and Legal.Init is step 7, so the answer comes from storage. A stored 1
        // grants and any other non-zero number refuses. A 0 refuses if the consent law was
        // recorded as applying; otherwise the device's region decides, and "UNAVAILABLE" refuses.
        bool granted = HUXSave.LoadInt(KnownConsentKey, 0) switch
        {
            // An install that was asked for consent stays under that law when the device changes its region.
            0 when HUXSave.LoadInt(ConsentKeys.LawApplies, -1) == 1 => false,
            0 => HUXLegal.GetDeviceGeo() is not "UNAVAILABLE" and var geo && !HUXLegal.CONSENT_REQUIRED_GEOS.Contains(geo),
            var known => known == 1,
        };
        Sdks.Analytics.CollectionEnabled = granted;
        HUXDebug.LogC($"Analytics collection enabled: {granted}");
        Sdks.Analytics.CreateApp();
        StartRoutine(AwaitAnalyticsApp(granted));
    }

    private IEnumerator<Wait> AwaitAnalyticsApp(bool granted)
    {
        while (!Sdks.Analytics.HasApp) yield return Wait.Frame;
        // CreateAnalyticsApp sets the same value before the app exists, and it is set again now
        // that there is an app to take it. If the services are not up yet, the do-not-sell choice
        // is left to step 16.
        Sdks.Analytics.CollectionEnabled = granted;
        if (HelpersInitialized) Legal.ApplyDoNotSell();
    }

    private void InitNonAdSDKsForApp()
    {
        bool granted = Legal.GDPRNotApplicableOrConsentGrantedForAttrAndAnalytics();
        HUXDebug.LogC("InitNonAdSDKsForApp()");
        HUXDebug.LogC($"gdprNotApplicableOrConsentGrantedForAttrAndAnalytics: {granted}");
        _trail.Step(16, Legal.ApplyDoNotSell);
        _trail.Step(17, InitAttribution);
        _trail.Step(18, () => Sdks.Attribution.Anonymize = !granted);
        Sdks.Analytics.SetUserProperty("AF_ID", Sdks.Attribution.Id);
        _trail.Step(19, InitRemoteControl);
        _trail.Step(20, Legal.ApplyDoNotSell);
        _trail.Step(21, Bridge.InitUniqueNonAdSDKs);
        Analytics.SendEvent("cInitNonAdSDKsForApp");
        // Tried at once, for a player who has no terms left to settle.
        InitAdSDKsForApp();
    }

    private void InitAttribution()
    {
        Sdks.Attribution.IsDebug = HUXDebug.IsDevMode;
        Sdks.Attribution.Initialize(Specials.Get("APPSFLYER_DEV_KEY"), this);
    }

    private void InitRemoteControl()
    {
        HUXDebug.LogC($"HUXUniquesBridge.Shared.SUPPORTS_REMOTE_CONTROL: {Bridge.SUPPORTS_REMOTE_CONTROL}");
        if (!Bridge.SUPPORTS_REMOTE_CONTROL) return;
        HUXRemoteConfig.Shared.Init();
        Bridge.InitRemoteControl();
    }
}
