/*
 * Sends analytics for the moments that ad formats share: an ad is wanted, appears, or earns
 * revenue. NoteShouldShow and NoteImpression each pair an analytics event with a note on the
 * unit's AdPlacementState, and NoteImpression also starts a routine that reports a second time
 * after a delay. ALOnRevenuePaid works from the AdInfo alone and needs no known unit.
 */
namespace HUX.Helpers;

// What every format reports when it is wanted, seen and paid for.
public sealed partial class HUXAdHelper
{
    private const string Currency = "USD";
    private const float DelayedImpressionSeconds = 2;

    private delegate IEnumerator<Wait> DelayedImpression(float delay, string adId);

    public void ALOnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        Mark(Step.RevenuePaid);
        // The id lookup and the logging sit inside the try as well, so an exception from them
        // becomes a "cALILRDException" event and does not reach the mediation callback.
        try
        {
            string? networkAdId = NetworkAdUnitIdFromMaxAdInfo(adInfo);
            HUXDebug.LogC($"AppLovin - ALOnRevenuePaid (ILRD) ALID: {adUnitId}, Network Ad Id: {networkAdId}, "
                + $"revenue: {adInfo.Revenue}, precision: {adInfo.RevenuePrecision}, networkName: {adInfo.NetworkName}");
            Adalytics.Adalytics2Imp(networkAdId, (decimal)adInfo.Revenue, adInfo.RevenuePrecision, Currency, adInfo);
        }
        catch (Exception error)
        {
            HUXDebug.LogC($"ALOnRevenuePaid Exception with adInfo: {adInfo}");
            AdEvents.SendException("cALILRDException", error);
        }
    }

    private static void NoteShouldShow(string unit, AdPlacementState state)
    {
        Adalytics.SendAdStateEvent("cAdShouldShow", unit);
        state.NoteShouldShow();
    }

    private void NoteImpression(string unit, AdPlacementState state, DelayedImpression delayedEvent)
    {
        Adalytics.SendAdStateEvent("cAdDidShow", unit);
        state.NoteImpression();
        // The routine checks nothing when it wakes, so it reports after two seconds even if
        // OnFullHidden has run by then. Losing focus within that time ends it through
        // StopAllRoutines, and the second event is not sent.
        StartRoutine(delayedEvent(DelayedImpressionSeconds, unit));
    }

    private static IEnumerator<Wait> DelayedImpEventCoroutineFull(float delay, string adId) => ReportSeen(delay, adId);

    private static IEnumerator<Wait> DelayedImpEventCoroutineBanner(float delay, string adId) => ReportSeen(delay, adId);

    private static IEnumerator<Wait> DelayedImpEventCoroutineMRec(float delay, string adId) => ReportSeen(delay, adId);

    private static IEnumerator<Wait> ReportSeen(float delay, string adId)
    {
        yield return Wait.RealSeconds(delay);
        Adalytics.SendAdStateEvent("cAdDidShow2Sec", adId);
    }
}
