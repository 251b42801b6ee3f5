/*
 * Counts ad events by type in a session table and a lifetime table, and sends special events for
 * first impressions and clicks. It also owns the stored data that the revenue and state methods of
 * the class read and write. Shared makes the service on first use and adds it to the lifecycle
 * node. OnInit then settles the two sample flags, which decide how much of the detailed reporting
 * this install does.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HUX.Helpers;

/// <summary>Turns what happens to ads into counters, revenue sums and events.</summary>
public sealed partial class HUXAdalytics() : PersistentService<HUXAdalytics.PersistentData>(AdsJson.Default.PersistentData)
{
    private static readonly string[] CountedEvents = ["req", "load", "fail", "imp", "click", "rew"];

    /// <summary>The counted types, and what event names call them.</summary>
    private static readonly IReadOnlyDictionary<string, string> CountedTypes = new Dictionary<string, string>
    {
        ["full"] = "Interstitial",
        ["rewarded"] = "Rewarded",
        ["banner"] = "Banner",
        ["native"] = "Native",
    };

    public static HUXAdalytics Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXAdalytics());

    private static HUXAnalytics Analytics => HUXAnalytics.Shared;

    private static HUXUniquesBridge Bridge => HUXUniquesBridge.Shared;

    /// <summary>
    /// Replaces the whole table instead of zeroing it, so a group is absent until Increment makes
    /// it again. The lifetime table is untouched.
    /// </summary>
    public void ResetSessionCounters() => Data.AdSessionGeneralData = [];

    public void LogGeneralAdDataEvent(string adEvent, string adType)
    {
        bool isKnownEvent = CountedEvents.Contains(adEvent);
        // Both strings are checked before anything is counted, so a misspelt one cannot add a
        // stray group or counter to the stored tables.
        if (!isKnownEvent || !CountedTypes.TryGetValue(adType, out string? typeName))
        {
            string unknown = isKnownEvent ? "ad type" : "event";
            HUXDebug.LogC($"ERROR EXCEPTION: Attempting to log an unknown {unknown} to ad analytics. Fix this!");
            return;
        }

        Data.AdSessionGeneralData.Increment(adType, adEvent);
        // Increment returns the new count, so 1 means the first of this type and event in the
        // lifetime table. A first banner impression sends cAdBannerImpressionFirst; the second
        // gives 2 and does not.
        bool isFirst = Data.AdLTGeneralData.Increment(adType, adEvent) == 1;
        if (isFirst && adEvent == "imp") Analytics.SendEventOnce($"cAd{typeName}ImpressionFirst");
        if (isFirst && adEvent == "click") Analytics.SendEventOnce($"cAd{typeName}ClickedFirst");
        if (adEvent == "imp" && adType != "native") Analytics.SendEventOncePerVC($"cFOVAd{typeName}Imp");

        if (!HUXDebug.SHOW_DEBUG_LOGS) return;
        string counters = JsonSerializer.Serialize(Data.AdSessionGeneralData, AdsJson.Default.AdCounters);
        HUXDebug.LogC($"logged general ad event {adType} {adEvent}. adSessionGeneralData: {counters}");
    }

    protected override void OnInit()
    {
        var rng = HUXUtilities.NewClockSeededRng();
        // Draws only while the stored flag is null, so a later change of the percentage does not
        // move an install that has already been drawn.
        Data.SendAllAdalytics2Events ??= IsSampled(Bridge.ADALYTICS2_SAMPLE_PCNT);
        Data.SendAdStateAnalytics ??= IsSampled(Bridge.AD_STATE_SAMPLE_PCNT);

        // Draws start at 1, so 0 percent picks no install. Debug logging overrides the draw, and
        // that result is stored like any other.
        bool IsSampled(int percent) => rng.Range(1, 101) <= percent || HUXDebug.SHOW_DEBUG_LOGS;
    }

    /// <summary>
    /// AdsJson turns the property names into camel-case keys, so renaming a property cuts it off
    /// from its stored value. The attribute on LTImpLevRev pins that key's spelling.
    /// </summary>
    public sealed class PersistentData
    {
        /// <summary>In Unix milliseconds; at first a day in the year 2000.</summary>
        public long LastFullImpTimestamp { get; set; } = 946_688_400_000;

        public AdCounters AdSessionGeneralData { get; set; } = [];

        public AdCounters AdLTGeneralData { get; set; } = [];

        public AdCounters AdPlacementStateData { get; set; } = [];

        // Whether this install is in each sample: drawn at its first start, and kept.
        public bool? SendAllAdalytics2Events { get; set; }
        public bool? SendAdStateAnalytics { get; set; }

        /// <summary>The revenue of all impressions, in US dollars.</summary>
        [JsonPropertyName("cLTImpLevRev")] public decimal LTImpLevRev { get; set; }
    }
}
