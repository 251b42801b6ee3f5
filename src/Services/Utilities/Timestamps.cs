namespace HUX.Helpers;

/// <summary>The calendar side of the Unix milliseconds that the records keep.</summary>
public static class Timestamps
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;

    /// <summary>A damaged stamp gives a far-off date rather than an error.</summary>
    public static DateTime ToUtc(long timestamp) => DateTime.UnixEpoch.AddMilliseconds(Math.Clamp(timestamp, 0, 1_000_000 * Day));

    /// <summary>How many dates ago that was: 0 today, 1 yesterday, and below 0 after the clock was set back.</summary>
    public static int DatesSince(long timestamp, bool utc)
    {
        var then = ToUtc(timestamp);
        return utc
            ? (Clock.UtcNow.Date - then.Date).Days
            : (Clock.Now.Date - TimeZoneInfo.ConvertTimeFromUtc(then, Clock.Provider.LocalTimeZone).Date).Days;
    }
}
