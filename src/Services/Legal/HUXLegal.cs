using HUX.Popups;

namespace HUX.Helpers;

/// <summary>What the law of the device's country asks for: the terms notice, consent, do-not-sell and data requests.</summary>
public sealed partial class HUXLegal() : PersistentService<HUXLegal.PersistentData>(ServicesJson.Default.LegalData)
{
    private const string Unknown = "UNKNOWN";

    /// <summary>The European Economic Area, the United Kingdom under both codes, Brazil and three French territories.</summary>
    public static IReadOnlyList<string> CONSENT_REQUIRED_GEOS { get; } =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "IS", "LI", "NO", "UK", "BR", "NC", "RE", "MQ",
    ];

    public static HUXLegal Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXLegal());

    public string AdID { get; set; } = "NotCollectedYet";

    /// <summary>While this holds, no ad service starts and no consent form shows.</summary>
    public bool AreTermsPending => Data is { TermsAndPrivacyAcceptanceRequired: true, TermsAndPrivacyAccepted: false };

    public bool ConsentLawApplies => Data.GDPRAppliesString == "YES";

    private static HUXAnalytics Analytics => HUXAnalytics.Shared;

    private static LegalPopupHolder LegalPopups => PopupManager.Main.LegalPopups;

    /// <summary>The device's country, asked afresh; empty when it is not known.</summary>
    public static string GetDeviceGeo()
    {
        var (geo, source) = Sdks.Device.CarrierGeo is { Length: > 0 } carrier
            ? (carrier, "carrier")
            : (Sdks.Device.LocaleGeo, "locale");
        HUXDebug.LogC(geo.Length > 0 ? $"Device geo from the {source}: {geo}" : "Neither the carrier nor the locale has a geo");
        return geo;
    }

    /// <summary>The country, and whether consent law applies there, are decided once for the install.</summary>
    public void AssessConsentRequirements()
    {
        if (Data.DeviceGeoForConsent is null or Unknown) Data.DeviceGeoForConsent = GetDeviceGeo();
        if (Data.GDPRAppliesString is null or Unknown)
        {
            Data.GDPRAppliesString = CONSENT_REQUIRED_GEOS.Contains(Data.DeviceGeoForConsent) ? "YES" : "NO";
            HUXDebug.LogC($"GDPR applies set to: {Data.GDPRAppliesString}");
        }
        if (Data.DeviceGeoForConsent == "US" && Sdks.Device.TimeZoneName != "PST")
            Data.TermsAndPrivacyAcceptanceRequired = HUXUniquesBridge.Shared.SHOW_USA_TC_OUTSIDE_OF_CALI;
        SaveData();
    }

    public void HandleOnApplicationFocusTrue()
    {
        if (AreTermsPending) ShowTermsNotice();
        else HUXLifecycle.Shared.InitAdSDKsForApp();
        RefreshAdIdAuthStatus();
        ResumeDataRequests();
    }

    public void RefreshAdIdAuthStatus()
    {
        try
        {
            Data.LimitAdTrackingEnabled = Sdks.Device.IsAdTrackingLimited();
        }
        catch (Exception error)
        {
            HUXDebug.LogC($"RefreshAdIdAuthStatus Exception: {error.Message}");
            Analytics.SendEvent("cRefreshAdIdExc");
        }
        Data.AdIdAuthStatus = "android";
    }

    // This platform has no prompt for access to the advertising id, so there is nothing to ask and no answer to take.
    public void RequestAdIdAccessIfNotGDPR() { }

    public void ATTResponseReceived(int status) { }

    public void SetFirebaseAllowAdsPersonalization()
    {
        if (!Sdks.Analytics.HasApp) return;
        bool allowed = GDPRNotApplicableOrConsentGrantedForAds() && !Data.DoNotSell;
        Sdks.Analytics.SetUserProperty(IAnalyticsSdk.AllowAdPersonalization, allowed ? "true" : "false");
    }

    /// <summary>Has the game pass the stored do-not-sell choice on to its outside services.</summary>
    public void ApplyDoNotSell()
    {
        if (Data.DoNotSell) HUXUniquesBridge.Shared.EnableDoNotSell();
        else HUXUniquesBridge.Shared.DisableDoNotSell();
    }

    protected override void OnInit() => RefreshAdIdAuthStatus();
}
