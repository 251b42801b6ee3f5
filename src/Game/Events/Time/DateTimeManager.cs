/*
 * Runs a routine that asks up to four sources for the time, one after another, and stops at the
 * first believable answer. A TimeSource sends each request and judges the reply; this component
 * waits, keeps the time, the flag and a status text, and raises a static event. Failure raises no
 * event and shows only in the status, the flag and the log.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantoria.Game;

/// <summary>Asks the internet for the time, which a player cannot set forward. Nothing waits for the answer.</summary>
public sealed class DateTimeManager : Component
{
    /// <summary>
    /// Attempts return nothing, so FetchRoutine reads this after each one to learn whether to go
    /// on.
    /// </summary>
    private bool _isDateTimeFetched;

    /// <summary>Raised once for each successful fetch, with the time in UTC.</summary>
    public static event Action<DateTime>? OnDateTimeFetched;

    public bool FetchOnStart { get; init; } = true;

    /// <summary>The seconds that each source has to answer.</summary>
    public float Timeout { get; init; } = 10;

    /// <summary>
    /// The default DateTime until a fetch succeeds. It does not tick on, and it keeps its old value
    /// while a later fetch runs or fails.
    /// </summary>
    public DateTime InternetDateTime { get; private set; }

    public string StatusMessage { get; private set; } = "Not fetched yet";

    private static TimeHosts Hosts => Settings.Read("time", TimeJson.Default.TimeHosts);

    public bool IsDateTimeFetched() => _isDateTimeFetched;

    public void FetchInternetDateTime() => StartRoutine(FetchRoutine());

    protected override void OnFirstFrame()
    {
        if (FetchOnStart) FetchInternetDateTime();
    }

    /// <summary>
    /// The flag is cleared first, or a repeated fetch would end after its first attempt even if
    /// that one failed.
    /// </summary>
    private IEnumerator<Wait> FetchRoutine()
    {
        (StatusMessage, _isDateTimeFetched) = ("Fetching datetime...", false);
        // Held as functions so that each source is built, and its host read from the settings,
        // only when its turn comes.
        Func<IEnumerator<Wait>>[] attempts = [TryHttpTimeAPI, TryGoogleTimeAPI, TryBingTimeAPI, TryTimeAPIWithoutSSL];
        foreach (var attempt in attempts)
        {
            yield return Wait.For(attempt());
            if (_isDateTimeFetched) yield break;
        }
        StatusMessage = "Error: All time APIs failed";
        Log.Error("All datetime APIs failed to fetch time");
    }

    private IEnumerator<Wait> TryHttpTimeAPI() => Try(new(
        "HTTP WorldTime API", "HTTP WorldTime API", "Trying HTTP time API...", $"{Hosts.WorldTime.TrimEnd('/')}/api/timezone/Etc/UTC",
        body => JsonSerializer.Deserialize(body, TimeJson.Default.WorldTimeResponse)?.Datetime));

    private IEnumerator<Wait> TryGoogleTimeAPI() =>
        Try(new("Google HTTP Header", "Google API", "Trying to get time from Google...", Hosts.Google));

    private IEnumerator<Wait> TryBingTimeAPI() =>
        Try(new("Bing HTTP Header", "Bing API", "Trying to get time from Bing...", Hosts.Bing));

    // Despite its name it goes over HTTPS like the others.
    private IEnumerator<Wait> TryTimeAPIWithoutSSL() => Try(new(
        "JsonTest API", "JsonTest API", "Trying alternative time API...", Hosts.JsonTest,
        body => JsonSerializer.Deserialize(body, TimeJson.Default.JsonTestResponse) is { Date: { } date, Time: { } time }
            ? $"{date} {time}"
            : null)
    { ReplyName = "JsonTest" });

    /// <summary>
    /// When Read gives nothing it has already logged why, and the flag, still false, sends
    /// FetchRoutine on to the next source.
    /// </summary>
    private IEnumerator<Wait> Try(TimeSource source)
    {
        StatusMessage = source.Status;
        using var request = source.Ask(Timeout);
        yield return request.Finished;
        if (source.Read(request) is { } time) SetInternetDateTime(time, source.Name);
    }

    private void SetInternetDateTime(DateTime time, string source)
    {
        string news = string.Create(CultureInfo.InvariantCulture, $"{source}: {time:yyyy-MM-dd HH:mm:ss} UTC");
        (InternetDateTime, _isDateTimeFetched, StatusMessage) = (time, true, $"Success! Fetched from {news}");
        Log.Info($"Internet DateTime fetched from {news}");
        // Raised last, so that handlers find the new time, flag and status already in place.
        OnDateTimeFetched?.Invoke(time);
    }
}
