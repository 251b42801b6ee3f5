/*
 * Asks the consent SDK whether a form is due, loads and shows it, and answers whether ads and
 * analytics may use data. UpdateConsentStatusAndFormsIfApplicable starts a chain of callbacks: an
 * update that finds a form due loads it, and a loaded form is shown at once unless
 * AllowConsentFormToShow refuses. The permission checks do not look at the form; they read the
 * stored GDPRAppliesString and the answer texts in the device's shared storage.
 */
namespace HUX.Helpers;

// The consent form, and what its answer allows.
public sealed partial class HUXLegal
{
    /// <summary>
    /// Pairs each full key with the reader for its type, so LogConsent needs no type checks:
    /// "IABTCF_" and "gdprApplies" become "IABTCF_gdprApplies", read as a number.
    /// </summary>
    private static readonly (string Key, Func<string, object> Read)[] LoggedConsentValues =
    [
        .. Each("IABTCF_", SharedInt, "CmpSdkID", "CmpSdkVersion", "PolicyVersion", "gdprApplies"),
        .. Each("IABTCF_", SharedText, "PublisherCC"),
        .. Each("IABTCF_", SharedInt, "PurposeOneTreatment", "UseNonStandardStacks"),
        .. Each("IABTCF_", SharedText, "TCString", "VendorConsents", "VendorLegitimateInterests", "PurposeConsents",
            "PurposeLegitimateInterests", "SpecialFeaturesOptIns", "PublisherConsent", "PublisherLegitimateInterests",
            "PublisherCustomPurposesConsents", "PublisherCustomPurposesLegitimateInterests"),
        .. Each("IABConsent_", key => Sdks.Device.GetSharedBool(key, false), "CMPPresent"),
        .. Each("IABConsent_", SharedText, "SubjectToGDPR", "ConsentString", "ParsedPurposeConsents", "ParsedVendorConsents"),
    ];

    /// <summary>
    /// Both counters allow one automatic retry: a failed attempt 1 starts attempt 2, and a failure
    /// there ends the chain. They are not reset between rounds, so a later call gets no retry.
    /// </summary>
    private int _consentInfoUpdateAttempts;
    private int _consentFormLoadAttempts;
    private IConsentForm? _consentForm;

    private static bool IsConsentFormDue => Sdks.Consent is { Status: ConsentStatus.Required, IsFormAvailable: true };

    public bool GDPRNotApplicableOrConsentGrantedForAds() =>
        GDPRNotApplicableOrConsentGrantedForAttrAndAnalytics() && IsAllowed(ConsentKeys.PersonalisedAdsPurpose);

    public bool GDPRNotApplicableOrConsentGrantedForAttrAndAnalytics() => IsAllowed(ConsentKeys.StoragePurpose);

    /// <param name="purposeNum">Counted from 1.</param>
    public bool ConsentOrLiGrantedForPurpose(int purposeNum)
    {
        return Grants(ConsentKeys.PurposeConsents) || Grants(ConsentKeys.PurposeLegitimateInterests);

        // Character n - 1 answers purpose n. With "101", purpose 3 is granted, purpose 2 is
        // refused, and purpose 4 is past the end and so refused. A missing key reads as "0", which
        // grants nothing.
        bool Grants(string key) =>
            Sdks.Device.GetSharedString(key, "0") is var answers && purposeNum <= answers.Length && answers[purposeNum - 1] == '1';
    }

    public bool AllowConsentFormToShow() => ConsentLawApplies && IsConsentFormDue && _consentForm is not null && !AreTermsPending;

    public void UpdateConsentStatusAndFormsIfApplicable()
    {
        if (!ConsentLawApplies) return;
        Report("cGDPRUpdateConsent");
        _consentInfoUpdateAttempts++;
        // Drops the form of an earlier round, so it cannot be shown while the new status is being
        // fetched.
        _consentForm = null;
        Sdks.Consent.UpdateInformation(underAgeOfConsent: false, updated =>
        {
            Report(updated ? "cGDPRUpdateConsSuccess" : "cGDPRUpdateConsFail");
            LogConsent();
            if (updated && IsConsentFormDue) LoadConsentForm();
            else if (!updated && _consentInfoUpdateAttempts == 1) UpdateConsentStatusAndFormsIfApplicable();
        });
    }

    public void LoadConsentForm()
    {
        Report("cGDPRLoadForm");
        _consentFormLoadAttempts++;
        Sdks.Consent.LoadForm(form =>
        {
            Report(form is null ? "cGDPRLoadFormFail" : "cGDPRLoadFormSuccess");
            _consentForm = form;
            if (form is not null) ShowConsentFormIfAvailableAndRequired();
            else if (_consentFormLoadAttempts == 1) LoadConsentForm();
        });
    }

    public void ShowConsentFormIfAvailableAndRequired()
    {
        // A form refused because the terms are pending stays in _consentForm, so a later call can
        // still show it.
        if (!AllowConsentFormToShow()) return;
        Report("cGDPRFormShown");
        Data.GDPRFormShown = true;
        _consentForm!.Show(() =>
        {
            Report("cGDPRResponse");
            Data.GDPRResponseRecorded = true;
            Data.GDPRResponseRecordedTimestamp = HUXUtilities.NOW_MILLI();
            LogConsent();
        });
    }

    /// <summary>
    /// "NO" allows without reading any answers, and "UNKNOWN" refuses until
    /// AssessConsentRequirements has decided. Any other value depends on the player's answers.
    /// </summary>
    private bool IsAllowed(int purpose) => Data.GDPRAppliesString switch
    {
        "NO" => true,
        Unknown => false,
        _ => ConsentOrLiGrantedForPurpose(purpose),
    };

    private static void Report(string step)
    {
        HUXDebug.LogC(step);
        Analytics.SendEvent(step);
    }

    private static void LogConsent()
    {
        if (!HUXDebug.IsDevMode) return;
        HUXDebug.LogC($"Consent status: {Sdks.Consent.Status}");
        foreach (var (key, read) in LoggedConsentValues) HUXDebug.LogC($"{key}: {read(key)}");
    }

    private static IEnumerable<(string, Func<string, object>)> Each(string prefix, Func<string, object> read, params string[] names) =>
        names.Select(name => (prefix + name, read));

    private static object SharedInt(string key) => Sdks.Device.GetSharedInt(key, -1);

    private static object SharedText(string key) => Sdks.Device.GetSharedString(key, HUXUtilities.Missing);
}
