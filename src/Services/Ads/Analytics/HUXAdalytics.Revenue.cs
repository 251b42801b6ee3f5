/*
 * Adds each impression's revenue to the stored lifetime sum, sends the milestone events that the
 * sum has reached, and reports impressions and other ad events through SendToBoth. The sum and its
 * milestones come before the SEND_ADALYTICS2 check, so they work even where the detailed events
 * are off. Both public methods start from the common parameters of AdEvents and add their own
 * before sending.
 */
namespace HUX.Helpers;

// The revenue of each impression, and the events that go with it.
public sealed partial class HUXAdalytics
{
    /// <summary>
    /// In cents, while the sum is in dollars, hence the division by 100m, which stays exact in
    /// decimal. The event name pads to four digits, so 5 gives cLTILRD0005c.
    /// </summary>
    private static readonly int[] MilestoneCents = [1, 5, 10, 50, 100, 200, 500, 1000, 2000];

    private static readonly IReadOnlyDictionary<string, string> NonImpressionEvents = new Dictionary<string, string>
    {
        ["req"] = "cAdalytics2Req",
        ["load"] = "cAdalytics2Load",
        ["fail"] = "cAdalytics2Fail",
        ["comp"] = "cAdalytics2Comp",
        ["click"] = "cAdalytics2Click",
        ["aps_req"] = "cAdalytics2APSReq",
        ["aps_bid"] = "cAdalytics2APSBid",
        ["aps_no_bid"] = "cAdalytics2APSNoBid",
    };

    /// <param name="adId">The id under which the ad's network served it.</param>
    public void Adalytics2Imp(string? adId, decimal revenue, string? precision, string? currency, AdInfo adInfo)
    {
        // Zero revenue, which the banner's DT Exchange case passes, leaves the sum alone but still
        // reaches the event below.
        if (revenue > 0)
        {
            Data.LTImpLevRev += revenue;
            // Every milestone up to the sum is tried on each paid impression, and SendEventOnce is
            // relied on to hold back repeats. One impression may pass several: going from 0.04 to
            // 0.12 reaches 5 and 10 cents.
            foreach (int cents in MilestoneCents)
                if (Data.LTImpLevRev >= cents / 100m) Analytics.SendEventOnce($"cLTILRD{cents:0000}c");
        }
        if (!Bridge.SEND_ADALYTICS2) return;

        string unit = adInfo.UnitId;
        var parameters = AdEvents.Parameters();
        parameters["adUnitId"] = adId ?? HUXUtilities.Missing;
        parameters["rev"] = revenue;
        parameters["cWaterfall"] = $"{adInfo.WaterfallName}-{adInfo.WaterfallTestName}-{unit}-{adInfo.DspName}";
        if (Bridge.AllALRewardedAdIds.Contains(unit)) parameters["rvType"] = HUXAdHelper.CurrentRewardedAdPlacement;
        if (precision is not null) parameters["precision"] = precision;
        if (currency is not null) parameters["currency"] = currency;

        bool isBanner = unit == Bridge.APPLOVIN_BANNER_ID || unit == Bridge.APPLOVIN_MREC_ID;
        Analytics.SendToBoth(isBanner ? "cAdalytics2Imp_Banner" : "cAdalytics2Imp_Full", parameters);
        if (HUXDebug.SHOW_DEBUG_LOGS)
            HUXDebug.LogC($"Adalytics 2.0 cAdalytics2Imp with ID: {adId} params: \n{AdEvents.ToJson(parameters)}");
    }

    /// <summary>Every install reports its clicks; only a sample reports the rest.</summary>
    public void Adalytics2NonImpEvent(string adEvent, string? adId)
    {
        // The sample flag is nullable, so a flag not yet drawn counts as outside the sample.
        if (!Bridge.SEND_ADALYTICS2 || (Data.SendAllAdalytics2Events != true && adEvent != "click")) return;
        if (!NonImpressionEvents.TryGetValue(adEvent, out string? name))
        {
            HUXDebug.LogC("ERROR EXCEPTION: Attempting to log an unknown event to ad analytics 2.0. Fix this!");
            return;
        }

        var parameters = AdEvents.Parameters();
        parameters["adUnitId"] = string.IsNullOrEmpty(adId) ? HUXUtilities.Missing : adId;
        Analytics.SendToBoth(name, parameters);
        if (HUXDebug.SHOW_DEBUG_LOGS) HUXDebug.LogC($"Adalytics 2.0 {name} with ID: {adId} params: {AdEvents.ToJson(parameters)}");
    }
}
