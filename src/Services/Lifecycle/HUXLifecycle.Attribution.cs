/*
 * Receives the attribution service's answer about where an install came from, and passes it to the
 * save, the user properties and the analytics events. OnConversionDataSuccess parses the JSON into
 * texts, then branches on "af_status": a non-organic install stores its campaign, an organic one
 * just its source. Both branches set the source properties and report the attribution. Two saved
 * flags keep repeated answers from sending the attribution event or the load time again.
 */
using System.Text.Json;
using HUX.Saving;

namespace HUX.Helpers;

// The attribution service's answers: stored for the game, set as user properties, and reported once.
public sealed partial class HUXLifecycle : IConversionListener
{
    /// <summary>
    /// Set once the attribution event has been sent; ReportAttribution returns early from then on.
    /// </summary>
    private const string DataSentKey = "Analytics_cAppsFlyerLoadedAttrDataSent";
    /// <summary>
    /// Shared by success and failure: whichever is reported first sets it, and no load time is sent
    /// after that.
    /// </summary>
    private const string TimeLoggedKey = "Analytics_cAppsFlyerAttrDataTimeLogged";
    private const string Organic = "Organic";

    /// <summary>
    /// Each row is the event parameter to send, then the conversion data entry it is read from:
    /// "cAFFBAdId" takes its value from "ad_id".
    /// </summary>
    private static readonly (string Parameter, string Entry)[] ReportedEntries =
    [
        ("cAFMediaSource", "media_source"), ("cAFCampaign", "campaign"), ("cAFClickId", "clickid"), ("cAFSiteId", "af_siteid"),
        ("cAFSub1", "af_sub1"), ("cAFSub2", "af_sub2"), ("cAFSub3", "af_sub3"), ("cAFSub4", "af_sub4"), ("cAFSub5", "af_sub5"),
        ("cAFKeywords", "af_keywords"), ("cAFClickTime", "click_time"), ("cAFInstallTime", "install_time"),
        ("cAFAgency", "agency"), ("cAFIsFB", "is_fb"), ("cAFFBAdId", "ad_id"), ("cAFFBCampaignId", "campaign_id"),
        ("cAFFBAdSet", "adset"), ("cAFFBAdSetId", "adset_id"), ("cAFOrigCost", "orig_cost"), ("cAFCostCentsUSD", "cost_cents_USD"),
    ];

    public void OnConversionDataSuccess(string conversionData)
    {
        _trail.Leave(64);
        var entries = ParseConversionData(conversionData);
        // A JSON true turns into the text "True", hence the lower-casing. An absent entry counts
        // as "false" and gives 0, and any other text gives -1.
        int firstLaunch = entries.GetValueOrDefault("is_first_launch", "false").ToLowerInvariant() switch
        {
            "true" => 1,
            "false" => 0,
            _ => -1,
        };
        _trail.Leave(65);

        switch (Entry("af_status"))
        {
            case "Non-organic":
                _trail.Leave(66, 67);
                _trail.Step(68, () => StoreCampaign(Entry));
                // Only the user property gets the shortened campaign; StoreCampaign and
                // ReportAttribution read the full text through Entry.
                _trail.Step(69, () => SetSourceProperties(Entry("media_source"), Shorten(Entry("campaign")), Entry("af_siteid")));
                _trail.Step(70, () => ReportAttribution(Entry, firstLaunch));
                break;
            case Organic:
                _trail.Leave(71);
                HUXSave.SaveString(Attribution.MediaSourceKey, Organic);
                HUXDebug.LogC("This is an organic install.");
                _trail.Step(72, () => SetSourceProperties(Organic, HUXUtilities.Missing, HUXUtilities.Missing));
                // The lookup ignores the entry's name, so every row of ReportedEntries is sent as
                // "Organic".
                _trail.Step(73, () => ReportAttribution(_ => Organic, firstLaunch));
                break;
            // Any other status, or none, stores no source and sends no attribution event, but the
            // load time is still handled below.
            default:
                _trail.Leave(74);
                break;
        }

        _trail.Leave(75, firstLaunch == 1 ? 76 : 78);
        // Only a first launch is timed. On a later one, or when the value is -1, the flag is set
        // without an event, so a later failure is not timed either.
        if (firstLaunch == 1) _trail.Step(77, () => ReportLoadTime("cAppsFlyerLoadedAttrData", []));
        else HUXSave.SaveBool(TimeLoggedKey, true);

        string Entry(string name) => entries.GetValueOrDefault(name, HUXUtilities.Missing);
    }

    public void OnConversionDataFail(string error)
    {
        _trail.Leave(79);
        HUXDebug.LogC($"Conversion data failed: {error}");
        if (!HUXSave.LoadBool(TimeLoggedKey, false)) _trail.Leave(80);
        // The check above covers only the trail mark; ReportLoadTime tests the same flag itself
        // and sends nothing if it is set.
        ReportLoadTime("cAppsFlyerLoadedAttrDataFail", new() { ["errorMessage"] = HUXUtilities.LimitTo100Chars(error) });
        _trail.Leave(81);
    }

    public void OnAppOpenAttribution(string attributionData) => HUXDebug.LogC($"App open attribution: {attributionData}");

    public void OnAppOpenAttributionFailure(string error) => HUXDebug.LogC($"App open attribution failed: {error}");

    /// <summary>The entries as texts. A null entry counts as absent, and an unreadable answer as empty.</summary>
    private static Dictionary<string, string> ParseConversionData(string json)
    {
        Dictionary<string, string> entries = [];
        try
        {
            // The text "null" deserialises to null, which is read here as no entries.
            foreach (var (name, value) in JsonSerializer.Deserialize(json, ServicesJson.Default.DictionaryStringJsonElement) ?? [])
            {
                HUXDebug.LogC($"{name}: {value}");
                // Numbers and nested objects are kept as their JSON text, so callers deal with
                // strings alone.
                if (value.ValueKind != JsonValueKind.Null) entries[name] = value.ToString();
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Warning($"The conversion data cannot be read: {LogText.Escape(error.Message)}");
        }
        return entries;
    }

    private static void StoreCampaign(Func<string, string> entry)
    {
        HUXSave.SaveString(Attribution.MediaSourceKey, entry("media_source"));
        HUXSave.SaveString(Attribution.CampaignKey, entry("campaign"));
        // Written only while nothing is stored. If campaign A is followed by B, CampaignKey holds
        // B and FirstCampaignKey still holds A.
        if (HUXSave.LoadString(Attribution.FirstCampaignKey, HUXUtilities.NotSet) == HUXUtilities.NotSet)
            HUXSave.SaveString(Attribution.FirstCampaignKey, entry("campaign"));
        HUXSave.SaveString(Attribution.SiteIdKey, entry("af_siteid"));
        for (int number = 1; number <= 5; number++) HUXSave.SaveString(Attribution.SubKey(number), entry($"af_sub{number}"));
        HUXDebug.LogC($"This is a non-organic install. Media source: {entry("media_source")}, campaign: {entry("campaign")}");
    }

    // User properties have little room.
    private static string Shorten(string campaign)
    {
        string title = Settings.Read("campaigns", ServicesJson.Default.CampaignSettings).ShortenedTitle;
        campaign = campaign.Replace("Campaign", "C");
        // Replace throws on an empty search text, so an empty title is skipped. With the title
        // "Game", "Game Campaign 7" becomes "Game C 7" and then "2 C 7".
        return title.Length > 0 ? campaign.Replace(title, "2") : campaign;
    }

    private static void SetSourceProperties(string mediaSource, string campaign, string siteId)
    {
        Sdks.Analytics.SetUserProperty("AF_MEDIA_SOURCE", mediaSource);
        Sdks.Analytics.SetUserProperty("AF_CAMPAIGN", campaign);
        Sdks.Analytics.SetUserProperty("AF_SITE_ID", siteId);
    }

    private static void ReportAttribution(Func<string, string> entry, int firstLaunch)
    {
        if (HUXSave.LoadBool(DataSentKey, false)) return;
        EventParams parameters = [];
        foreach (var (parameter, name) in ReportedEntries) parameters[parameter] = HUXUtilities.LimitTo100Chars(entry(name));
        parameters["cAFIsFirstLaunch"] = firstLaunch;
        parameters["HUX_ID"] = Record.HuxId;
        Analytics.SendToBoth("cAFAttributionData", parameters);
        // Set after the sending, so an exception before this line leaves the event to be sent with
        // the next answer.
        HUXSave.SaveBool(DataSentKey, true);
    }

    private static void ReportLoadTime(string name, EventParams details)
    {
        if (HUXSave.LoadBool(TimeLoggedKey, false)) return;
        // The seconds are the session's time so far, taken when the answer arrives.
        Analytics.SendFirebaseEvent(name, new EventParams { ["cSecondsToLoad"] = Analytics.CurrentSeshTime }.Overlay(details));
        HUXSave.SaveBool(TimeLoggedKey, true);
    }
}
