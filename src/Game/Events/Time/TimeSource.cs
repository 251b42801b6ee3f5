using System.Globalization;
using System.Text.Json;

namespace Vantoria.Game;

/// <summary>A public service that tells the time, in a JSON reply or in the Date header of its home page.</summary>
/// <param name="ShortName">What its failures are logged under.</param>
/// <param name="DateInBody">Picks the date's text out of a reply; none for a source that is asked for its headers.</param>
internal sealed record TimeSource(string Name, string ShortName, string Status, string Url, Func<string, string?>? DateInBody = null)
{
    private const int MaxReplyBytes = 4096;

    /// <summary>How long after its release a time is believed.</summary>
    private const int PlausibleYears = 50;

    /// <summary>What a reply's body is logged under.</summary>
    public string ReplyName { get; init; } = Name;

    public WebRequest Ask(float timeout) =>
        DateInBody is null ? WebRequest.Head(Url, timeout) : WebRequest.Get(Url, timeout, MaxReplyBytes);

    /// <summary>The time in UTC, or nothing once the reason has been logged.</summary>
    public DateTime? Read(WebRequest request)
    {
        if (!request.Succeeded) return Fail($"{ShortName} failed: {request.Error}");

        if (DateInBody is null)
        {
            if (request.Header("Date") is not { Length: > 0 } header) return Fail($"{ShortName}: No Date header found");
            Log.Info($"{Name} Date Header: {LogText.Quote(header)}");
            return Parse(header, "header");
        }

        Log.Info($"{ReplyName} Response: {LogText.Quote(request.Data)}");
        try
        {
            return Parse(DateInBody(request.Text), "response");
        }
        catch (JsonException error)
        {
            return Fail($"{Name} parsing error: {LogText.Escape(error.Message)}");
        }
    }

    private static DateTime? Fail(string reason)
    {
        Log.Warning(reason);
        return null;
    }

    // A time that names no zone is UTC. A day before this version existed, or generations after it, is a wrong clock or a
    // forged reply; taken, it would release what the calendar holds back, for good.
    private DateTime? Parse(string? text, string origin)
    {
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            return Fail($"{Name}: Could not parse datetime from {origin}");
        var earliest = App.ReleaseDate;
        if (time.UtcDateTime < earliest || time.UtcDateTime >= earliest.AddYears(PlausibleYears))
        {
            return Fail(string.Create(CultureInfo.InvariantCulture,
                $"{Name}: {time.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC from {origin} is outside {earliest:yyyy-MM-dd} to {earliest.AddYears(PlausibleYears):yyyy-MM-dd}"));
        }
        return time.UtcDateTime;
    }
}

internal sealed record TimeHosts(string WorldTime, string Google, string Bing, string JsonTest);

internal sealed record WorldTimeResponse(string? Datetime);

internal sealed record JsonTestResponse(string? Date, string? Time);
