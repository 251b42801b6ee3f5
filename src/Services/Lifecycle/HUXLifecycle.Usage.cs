/*
 * Measures how long the app is in the foreground and sends usage events from it. OnFrame adds up
 * the frame times and, when a new whole second is reached, checks the lifetime and per-version
 * totals against their marks. BankUsage moves the running seconds into the saved record and starts
 * the count again from zero.
 */
namespace HUX.Helpers;

// Foreground time: counted every frame, reported once a second, banked at a focus loss.
public sealed partial class HUXLifecycle : IPerFrame
{
    private const int AdRefreshSeconds = 1800;

    private static readonly int[] VersionUsageSeconds = [10, 20, 30, 60, 120, 300, 600];

    /// <summary>
    /// Must stay in ascending order, because the loop that reads it stops at the first mark not yet
    /// passed.
    /// </summary>
    private static readonly (int Seconds, string Event)[] UsageThresholds =
        [.. new[] { 10, 20, 30, 60, 120, 300, 600, 1800, 3600, 36000 }.Select(seconds => (seconds, $"cUsage{seconds}Seconds"))];

    private static readonly HourWindow[] IntervalWindows =
    [
        new("cUsageInterval10m", null, null), new("cUsageInterval10m24to48", 24, 48),
        new("cUsageInterval10m72to96", 72, 96), new("cUsageInterval10m168to192", 168, 192),
    ];

    /// <summary>
    /// The last whole second reported; -1 makes the first frame report at once.
    /// </summary>
    private int _updateOncePerSecond = -1;
    private int _thresholdsPassed;

    /// <summary>Foreground seconds since the start or the latest focus gain.</summary>
    public decimal SecSinceActive { get; private set; }

    /// <summary>
    /// With 4.25 seconds counted and second 4 reported, 0.75 seconds are left, which are then
    /// converted to real time.
    /// </summary>
    public float SecondsToChange => Time.RealSecondsFor((float)(_updateOncePerSecond + 1 - SecSinceActive));

    public void OnFrame()
    {
        SecSinceActive += (decimal)Time.Delta;
        if (SecSinceActive < _updateOncePerSecond + 1) return;
        // A long frame that crosses several seconds gives one report, for the latest of them.
        _updateOncePerSecond = (int)SecSinceActive;

        _trail.Leave(60);
        long lifetime = (long)Analytics.LTSeshTime;
        ReportLifetimeUsage(lifetime);
        _trail.Leave(61);
        ReportVersionUsage((long)Analytics.CurrentVersionActiveSeconds);
        _trail.Leave(62);
        // The check for more than 0 is needed because 0 also divides evenly by 1800.
        if (lifetime > 0 && lifetime % AdRefreshSeconds == 0) Ads.RefreshStaleFullsSkipCheck(false);
        _trail.Leave(63);
    }

    private void ReportLifetimeUsage(long seconds)
    {
        if (seconds % 600 == 0)
        {
            foreach (var window in IntervalWindows)
                if (window.Holds(Analytics.MillisSinceInstall)) Analytics.SendEvent(window.Event);
        }
        // Catches up after a launch, when the index is back at 0: a lifetime of 65 seconds goes
        // through the marks 10, 20, 30 and 60 in one call.
        while (_thresholdsPassed < UsageThresholds.Length && seconds > UsageThresholds[_thresholdsPassed].Seconds)
            Analytics.SendEventOnce(UsageThresholds[_thresholdsPassed++].Event);
    }

    private void ReportVersionUsage(long seconds)
    {
        foreach (int mark in VersionUsageSeconds)
            if (seconds == mark) Analytics.SendEventOncePerVC($"cFOVUsage{mark}Seconds");
    }

    private void BankUsage()
    {
        // The seconds go into both banks and are then zeroed, so they are not counted twice. This
        // changes the record only in memory, and a save has to follow.
        Record.SeshTimeBank += SecSinceActive;
        Record.CurrentVersionActiveSecondsBank += SecSinceActive;
        Record.LatestFocusFalseTimestamp = HUXUtilities.NOW_MILLI();
        SecSinceActive = 0;
        _updateOncePerSecond = -1;
    }
}
