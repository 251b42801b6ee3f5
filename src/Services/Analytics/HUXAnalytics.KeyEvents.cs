/*
 * Sends analytics events in two ways: a bulk run through a fixed table of names, and a fan-out of
 * one base name into variants that depend on the age of the install. The bulk run keeps no state
 * and walks the table from top to bottom. The fan-out compares the install's age with a table of
 * time frames through IsInstalledWithin, and leaves it to SendEventOnce to hold back repeats. The
 * install timestamp must therefore be set before the fan-out is used.
 */
using static HUX.Helpers.Timestamps;

namespace HUX.Helpers;

// Events for setting the analytics back ends up.
public sealed partial class HUXAnalytics
{
    /// <summary>
    /// The strings go out exactly as written, so an entry must match the name used where the real
    /// event is sent. Names built from TimeFrames, such as one ending in W5m, are not listed here
    /// and are not primed.
    /// </summary>
    private static readonly string[] KeyEvents =
    [
        "cDailyWin", "cDailyWinUTC", "cGameWonTodayAndYest", "cGameWonTodayAndYestUTC", "cGameWon", "cGameWon1",
        "cGameWon1Within1Minute", "cGameWon1Within5Minute", "cGameWon1Within10Minute", "cGameWon1Within1Hour",
        "cGameWon1Within24Hour", "cGameWon1Within168Hour", "cGameWon3", "cGameWon3Within1Hour", "cGameWon3Within24Hour",
        "cGameWon3Within168Hour", "cGameWon5", "cGameWon5Within1Hour", "cGameWon5Within24Hour", "cGameWon5Within168Hour",
        "cGameWon10", "cGameWon10Within1Hour", "cGameWon10Within24Hour", "cGameWon10Within168Hour", "cGameWon25", "cGameWon50",
        "cGameWon50Within24Hour", "cGameWon50Within168Hour", "cGameWon100", "cGameWon100Within168Hour", "cGameWon500",
        "cGameWon500Within168Hour", "cGameWon24to48", "cGameWon168to192", "cGameStarted", "cGameStarted1",
        "cGameStarted1Within1Minute", "cGameStarted1Within5Minute", "cGameStarted1Within10Minute", "cGameStarted1Within1Hour",
        "cGameStarted1Within24Hour", "cGameStarted1Within168Hour", "cGameStarted5", "cGameStarted5Within1Hour",
        "cGameStarted5Within24Hour", "cGameStarted5Within168Hour", "cGameStarted10", "cGameStarted10Within1Hour",
        "cGameStarted10Within24Hour", "cGameStarted10Within168Hour", "cGameStarted25", "cGameStarted50", "cGameStarted100",
        "cGameStarted500", "cGameStarted1000", "cGameStarted24to48", "cGameStarted168to192", "cTermsAndPrivacyShown",
        "cTermsAndPrivacyAccepted", "cColdLaunch", "cFirstOpen", "cDailyOpen", "cDailyOpenTodayAndYest", "cDailyOpenUTC",
        "cDailyOpenTodayAndYestUTC", "cOpenWithin24", "cOpenAfter24", "cOpenBetween24And48", "cOpenBetween24And168",
        "cOpenBetween72and96", "cOpenBetween144And168", "cOpenAfter168", "cOpen2ndAfter168", "cUsageInterval10m",
        "cUsage0Seconds", "cUsage10Seconds", "cUsage20Seconds", "cUsage30Seconds", "cUsage60Seconds", "cUsage120Seconds",
        "cUsage300Seconds", "cUsage600Seconds", "cUsage1800Seconds", "cUsage3600Seconds", "cUsage36000Seconds",
        "cUsageInterval10m24to48", "cUsageInterval10m72to96", "cUsageInterval10m168to192", "cReturned24", "cReturned48",
        "cReturned72", "cReturned168", "cReturned336", "cReturned720", "cSessionStart", "cUsageInterval10m",
        "cInitNonAdSDKsForApp", "cInitAdSDKsForApp", "cRevenue0001c", "cRevenue0005c", "cRevenue0010c", "cRevenue0050c",
        "cRevenue0100c", "cRevenue0200c", "cRevenue0500c", "cRevenue1000c", "cRevenue2000c",
    ];

    /// <summary>
    /// Lengths are in milliseconds, the unit of MillisSinceInstall. A suffix is both the ending of
    /// the event name and the key that callers pass to leave a frame out, so renaming one changes
    /// both.
    /// </summary>
    private static readonly (string Suffix, long Length)[] TimeFrames =
        [("W1m", Minute), ("W5m", 5 * Minute), ("W30m", 30 * Minute), ("W1h", Hour), ("W24h", 24 * Hour), ("W168h", 168 * Hour)];

    /// <summary>Sends one of every key event, so that the back ends know the names before real traffic arrives.</summary>
    public void PrimeAnalyticsWithKeyEvents()
    {
        // Plain SendEvent rather than SendEventOnce, so a second call sends the whole table again.
        foreach (string name in KeyEvents) SendEvent(name);
    }

    /// <summary>Sends the event once per install for every time frame since the install that has not yet run out.</summary>
    public void SendWithinXTimeEvent(string eventNameBase, params IReadOnlyList<string> ignoreTimeFrames)
    {
        // There is no early exit, because the frames overlap and one call may send several events.
        // Ten minutes after the install, W1m and W5m have run out, and W30m, W1h, W24h and W168h
        // are sent unless ignored. An install timestamp of 0 gives an age of decades, so nothing
        // is sent.
        foreach (var (suffix, length) in TimeFrames)
            if (IsInstalledWithin(length) && !ignoreTimeFrames.Contains(suffix)) SendEventOnce(eventNameBase + suffix);
    }
}
