using System.Globalization;

namespace Vantoria.Game;

/// <summary>Asks the internet for the time, which a player cannot set forward. Nothing waits for the answer.</summary>
public sealed class DateTimeManager : Component
{
    private bool _isDateTimeFetched;

    /// <summary>Raised once for each successful fetch, with the time in UTC.</summary>
    public static event Action<DateTime>? OnDateTimeFetched;

    public bool FetchOnStart { get; init; } = true;

    public DateTime InternetDateTime { get; private set; }

    public string StatusMessage { get; private set; } = "Not fetched yet";

    public bool IsDateTimeFetched() => _isDateTimeFetched;

    public void FetchInternetDateTime() => StartRoutine(FetchRoutine());

    protected override void OnFirstFrame()
    {
        if (FetchOnStart) FetchInternetDateTime();
    }

    private IEnumerator<Wait> FetchRoutine()
    {
        (StatusMessage, _isDateTimeFetched) = ("Fetching datetime...", false);
        foreach (var source in TimeSource.All())
        {
            StatusMessage = source.Status;
            using var request = source.Ask();
            yield return request.Finished;
            if (source.Read(request) is not { } time) continue;
            SetInternetDateTime(time, source.Name);
            yield break;
        }
        StatusMessage = "Error: All time APIs failed";
        Log.Error("All datetime APIs failed to fetch time");
    }

    private void SetInternetDateTime(DateTime time, string source)
    {
        string news = string.Create(CultureInfo.InvariantCulture, $"{source}: {time:yyyy-MM-dd HH:mm:ss} UTC");
        (InternetDateTime, _isDateTimeFetched, StatusMessage) = (time, true, $"Success! Fetched from {news}");
        Log.Info($"Internet DateTime fetched from {news}");
        OnDateTimeFetched?.Invoke(time);
    }
}
