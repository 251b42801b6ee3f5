/*
 * Decides whether a launch or a return opens a new session, and does the bookkeeping when it does.
 * StartNewSessionIfAppropriate compares the clock with the focus loss that BankUsage stamped, and
 * StartSession then moves the counters on and sends the day, return and install-age events. The
 * steps in StartSession depend on their order, because several of them read the previous session's
 * values before these are overwritten.
 */
using static HUX.Helpers.Timestamps;

namespace HUX.Helpers;

// A session begins at a launch or a return after more than half an hour away.
public sealed partial class HUXLifecycle
{
    private const long SessionGap = 30 * Minute;

    private static readonly int[] DaysActiveMilestones = [1, 2, 3, 5, 7, 14, 30, 60, 75, 90, 120, 180, 365, 730];
    private static readonly int[] ReturnHours = [24, 48, 72, 168, 336, 720];

    private static readonly HourWindow[] OpenWindows =
    [
        new("cOpenWithin24", null, 24), new("cOpenAfter24", 24, null), new("cOpenBetween24And48", 24, 48),
        new("cOpenBetween24And168", 24, 168), new("cOpenBetween72and96", 72, 96), new("cOpenBetween144And168", 144, 168),
        new("cOpenAfter168", 168, null),
    ];

    /// <summary>
    /// A timestamp of 0 means that no focus loss is on record, which counts as a new session. An
    /// absence of exactly 30 minutes does not.
    /// </summary>
    public bool ShouldStartNewSession() =>
        Record.LatestFocusFalseTimestamp == 0 || HUXUtilities.NOW_MILLI() - Record.LatestFocusFalseTimestamp > SessionGap;

    public void StartNewSessionIfAppropriate()
    {
        _trail.Leave(34);
        if (ShouldStartNewSession()) StartSession(HUXUtilities.NOW_MILLI());
        else _trail.Leave(41);
        _trail.Leave(42);
    }

    private void StartSession(long now)
    {
        HUXDebug.LogC("Starting new session");
        Record.LTSeshCount++;
        // CurrentSeshTime belongs to the session that has ended, so it is banked before
        // SeshTimeBank is cleared.
        Record.LifetimeSeshTimeBank += Analytics.CurrentSeshTime;
        Record.SeshTimeBank = 0;
        Record.SeshStartTimestamp = now;
        // On a cold launch OnCreate does this itself, before the SDKs start.
        if (PostLaunchFocusTrueCount > 1) Adalytics.ResetSessionCounters();
        _trail.Leave(35);

        _trail.Step(36, CountDays);
        if (DaysActiveMilestones.Contains(Record.DaysActiveUTC)) Analytics.SendEventOnce($"cLTDaysActive{Record.DaysActiveUTC}");
        _trail.Step(37, () => ReportReturn(now - Record.PreviousSeshStartTimestamp));
        // CountDays and ReportReturn have used the old session start by now, so it may be
        // replaced. A missing install time must be filled before ReportOpenWindows, or the age
        // would be counted from 0.
        FillMissingTimestamps(now);
        Record.PreviousSeshStartTimestamp = now;
        _trail.Step(38, () => ReportOpenWindows(now - Record.InstallTimestamp));
        Analytics.SendEvent("cSessionStart");
        _trail.Step(39, Bridge.HandleStartOfSession);
        _trail.Step(40, Adalytics.HandleStartOfSession);
    }

    private void CountDays()
    {
        long previous = Record.PreviousSeshStartTimestamp;
        Analytics.CountNewDay(previous, utc: false, () => Record.DaysActive++, "cDailyOpen", "cDailyOpenTodayAndYest");
        Analytics.CountNewDay(previous, utc: true, () => Record.DaysActiveUTC++, "cDailyOpenUTC", "cDailyOpenTodayAndYestUTC");
    }

    private void ReportReturn(long away)
    {
        if (Record.LTSeshCount <= 1) return;
        // Each mark that has been passed sends its event: 50 hours away sends cReturned24 and
        // cReturned48.
        foreach (int hours in ReturnHours.Where(hours => HourWindow.IsPast(away, hours))) Analytics.SendEvent($"cReturned{hours}");
    }

    private void ReportOpenWindows(long age)
    {
        if (Record.LTSeshCount <= 1) return;
        // The windows overlap on purpose of their bounds: an age of 30 hours sends cOpenAfter24,
        // cOpenBetween24And48 and cOpenBetween24And168.
        foreach (var window in OpenWindows.Where(window => window.Holds(age))) Analytics.SendEventOnce(window.Event);
        if (Record.LTSeshCount == 2 && HourWindow.IsPast(age, 168)) Analytics.SendEventOnce("cOpen2ndAfter168");
    }

    /// <summary>A span of hours since the install, open where a bound is absent.</summary>
    private readonly record struct HourWindow(string Event, int? From, int? To)
    {
        // Ages count in whole seconds, so an hour is only past a second later.
        public static bool IsPast(long age, int hours) => age >= hours * Hour + Second;

        /// <summary>
        /// Both bounds use IsPast, so windows that share a bound meet without overlap. At exactly
        /// 24 hours "within 24" still holds, and one second later "after 24" takes over.
        /// </summary>
        public bool Holds(long age) => (From is not { } from || IsPast(age, from)) && (To is not { } to || !IsPast(age, to));
    }
}
