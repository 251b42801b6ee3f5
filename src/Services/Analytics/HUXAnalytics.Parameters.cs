/*
 * Gathers the values that accompany events and user properties, and converts parameter
 * dictionaries into the two shapes that the outside services take. The builders read the install
 * record, the session clock, and the ad and consent services at the moment of the call, so each
 * result is a snapshot. The converters are static and depend only on their argument, choosing a
 * form by the runtime type of each value.
 */
using HUX.Saving;

namespace HUX.Helpers;

// What events carry, and the form in which each service takes it.
public sealed partial class HUXAnalytics
{
    /// <summary>
    /// Everything becomes text here, and null stays null. Floats are widened to double and cut to
    /// at most ten decimals without trailing zeros: 2.50 gives 2.5, while 0.1f gives 0.1000000015
    /// because widening exposes its rounding.
    /// </summary>
    public static Dictionary<string, string?> DictToAFParamDict(IReadOnlyDictionary<string, object?> parameters) =>
        parameters.ToDictionary(entry => entry.Key, entry => entry.Value switch
        {
            float or double => Convert.ToDouble(entry.Value).ToString("0.##########"),
            var other => other?.ToString(),
        });

    /// <summary>
    /// Numbers stay numbers here: floats become double, int and long become long, and a bool
    /// becomes 1 or 0. A decimal matches neither numeric arm and goes out as text.
    /// </summary>
    public static AnalyticsParameter[] DictToFbParamDict(IReadOnlyDictionary<string, object?> parameters) =>
    [
        .. parameters.Select(entry => new AnalyticsParameter(entry.Key, entry.Value switch
        {
            float or double => Convert.ToDouble(entry.Value),
            int or long or bool => Convert.ToInt64(entry.Value),
            var other => other?.ToString(),
        })),
    ];

    /// <summary>The common parameters: the install, the session, ads and consent as they stand now.</summary>
    public EventParams HUXAnalyticsEventParams() => new()
    {
        ["cDaysSinceInstall"] = DaysSinceInstall,
        ["cDaysSincePreviousSesh"] = DaysSincePreviousSesh,
        ["cDaysActive"] = Data.DaysActive,
        ["cLTSeshTime"] = LTSeshTime,
        ["cLTSeshCount"] = Data.LTSeshCount,
        ["cCurrentSeshTime"] = CurrentSeshTime,
        ["cAdStatus"] = HUXUniquesBridge.Shared.GetAdGateStatus(),
        ["cAdsLTBannerStats"] = HUXAdalytics.Shared.Data.AdLTGeneralData.ToJson("banner"),
        ["cAdsLTFullStats"] = HUXAdalytics.Shared.Data.AdLTGeneralData.ToJson("full"),
        ["cColdLaunchSesh"] = HUXLifecycle.Shared.ColdLaunchSession,
        ["cInstallerPackageName"] = Sdks.Device.InstallerPackageName,
        ["cConsentState"] = ConsentState(HUXLegal.Shared.Data),
        ["cMediator"] = Mediator,
    };

    /// <summary>
    /// An id or tag that is still null is reported as the Missing marker, so the key is present
    /// either way.
    /// </summary>
    public EventParams HUXUserPropertyParamsForAppsFlyer() => new()
    {
        ["huxId"] = Data.HuxId ?? HUXUtilities.Missing,
        ["huxGroup"] = TestGroup.Joined('|'),
        ["huxSdkVersion"] = HUXUtilities.SdkVersion,
        ["huxTestTag"] = Data.HuxTestTag ?? HUXUtilities.Missing,
        ["installVC"] = Data.FirstInstallBuildOrVC,
    };

    /// <summary>
    /// The fields are known only by their position, so a new one shifts those after it. With the
    /// notice shown and accepted, no response recorded and no stored law flag, the first, second,
    /// fourth and fifth fields are 1, 1, 0 and -1. The answers add one field per key, with the
    /// Missing marker for those not stored.
    /// </summary>
    private static string ConsentState(HUXLegal.PersistentData legal) => string.Join('|',
        legal.TermsAndPrivacyNoticeShown ? 1 : 0,
        legal.TermsAndPrivacyAccepted ? 1 : 0,
        legal.GDPRAppliesString,
        legal.GDPRResponseRecorded ? 1 : 0,
        HUXSave.LoadInt(ConsentKeys.LawApplies, -1),
        string.Join('|', ConsentKeys.Answers.Select(key => HUXSave.LoadString(key, HUXUtilities.Missing))),
        legal.DeviceGeoForConsent);
}
