/*
 * Sends snapshots of a unit's state, with counts of how often it should have shown and did show,
 * for this session and for the install's lifetime. SampledState decides for both senders whether
 * anything goes out, and SendState does the sending and logging. The counts live in the stored
 * AdPlacementStateData, grouped by unit, and HandleStartOfSession zeroes their session half.
 */
namespace HUX.Helpers;

// Snapshots of a unit's state, which only a sample of installs sends, and only to the attribution service.
public sealed partial class HUXAdalytics
{
    private static readonly (string Event, string Session, string Lifetime)[] UnitCounters =
        [("cAdShouldShow", "cSeshAdShouldShow", "cLTAdShouldShow"), ("cAdDidShow", "cSeshAdDidShow", "cLTAdDidShow")];

    private static HUXAdHelper Ads => HUXAdHelper.Shared;

    public void HandleStartOfSession()
    {
        // Units without stored counters are skipped, as Group would otherwise make an entry for
        // each of them. Lifetime counts stay.
        foreach (string unit in Ads.AdPlacementStates.Keys.Where(Data.AdPlacementStateData.ContainsKey))
            foreach (var counter in UnitCounters) Data.AdPlacementStateData.Group(unit)[counter.Session] = 0;
    }

    public void SendAdStateEvent(string eventName, string placementId)
    {
        if (SampledState(placementId) is not { } state) return;

        var parameters = Analytics.HUXAnalyticsEventParams()
            .Overlay(Bridge.UniqueAdStateAnalyticsEventParams())
            .Without("cAdsLTFullStats", "cAdsLTBannerStats");
        state.Describe(parameters);

        var counts = Data.AdPlacementStateData.Group(placementId);
        foreach (var (countedEvent, session, lifetime) in UnitCounters)
        {
            // Both pairs of counts are sent with every event, but only the matching pair grows.
            // For cAdDidShow with a session count of 2, cSeshAdDidShow goes out as 3 and
            // cSeshAdShouldShow as it was.
            int step = countedEvent == eventName ? 1 : 0;
            parameters[session] = counts[session] = counts.GetValueOrDefault(session) + step;
            parameters[lifetime] = counts[lifetime] = counts.GetValueOrDefault(lifetime) + step;
        }
        state.DescribeTimes(parameters);
        parameters["cAdGateSatisfied"] = Ads.AdGateOpen;
        SendState("sendAdStateEvent", eventName, parameters);
    }

    public void SendAdStateFailEvent(string eventName, string amPlacementId, string errorMessage)
    {
        if (SampledState(amPlacementId) is { } state)
            SendState("sendAdStateFailEvent", eventName, new() { ["cError"] = errorMessage, ["cShortName"] = state.ShortName });
    }

    private static void SendState(string logLabel, string eventName, EventParams parameters)
    {
        Analytics.SendAFEvent(eventName, parameters);
        if (HUXDebug.SHOW_DEBUG_LOGS) HUXDebug.LogC($"{logLabel}: {eventName} params: \n{AdEvents.ToJson(parameters)}");
    }

    /// <summary>
    /// Null when the feature is off, the install is not in the sample or the unit has no state.
    /// Counting comes after this check, so such events are not counted either.
    /// </summary>
    private AdPlacementState? SampledState(string unit) =>
        Bridge.SEND_AD_STATE_ANALYTICS && Data.SendAdStateAnalytics == true ? Ads.AdPlacementStates.GetValueOrDefault(unit) : null;
}
