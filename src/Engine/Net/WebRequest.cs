using System.Text;

namespace Vantoria.Engine;

/// <summary>
/// An HTTP request that runs off the main thread and never throws. Yield <see cref="Finished"/> from a routine and then read
/// the result. Disposing of it gives up a request that is still under way.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const float DefaultTimeout = 10;
    public const int DefaultMaxBytes = 1 << 20;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<Reply> _reply;

    private WebRequest(string method, string url, float timeout, int maxBytes)
    {
        if (ParseAddress(url) is not { } uri)
        {
            _reply = Task.FromResult(new Reply("It is not a web address"));
        }
        else if (!uri.IsLoopback && !App.Host.HasInternet)
        {
            _reply = Task.FromResult(new Reply("There is no internet connection"));
        }
        else
        {
            _cancellation.CancelAfter(TimeSpan.FromSeconds(timeout));
            var token = _cancellation.Token;
            _reply = Task.Run(() => Send(method, uri, maxBytes, token));
        }
    }

    public bool IsDone => _reply.IsCompleted;

    public Wait Finished => Wait.Until(() => IsDone);

    public bool Succeeded => Error is null;

    /// <summary>Why there is no result. A status other than 2xx counts as a failure.</summary>
    public string? Error => Result.Error;

    public byte[] Data => Result.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    private Reply Result => IsDone ? _reply.Result : new Reply("It has not finished");

    /// <param name="timeout">Seconds on the wall for the whole exchange, the body included.</param>
    public static WebRequest Get(string url, float timeout = DefaultTimeout, int maxBytes = DefaultMaxBytes) =>
        new("GET", url, timeout, maxBytes);

    public static WebRequest Head(string url, float timeout = DefaultTimeout) => new("HEAD", url, timeout, 0);

    /// <summary>The text as an http or https address; nothing for any other.</summary>
    public static Uri? ParseAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>A header of the reply, as it was sent.</summary>
    public string? Header(string name) => Result.Headers?.GetValueOrDefault(name);

    public void Dispose()
    {
        if (!IsDone && !_cancellation.IsCancellationRequested) _cancellation.Cancel();
        _cancellation.Dispose();
    }

    // Requests are rare, so each has a client of its own and nothing stays open between them.
    private static async Task<Reply> Send(string method, Uri uri, int maxBytes, CancellationToken token)
    {
        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !uri.IsLoopback, UseCookies = false });
            client.Timeout = Timeout.InfiniteTimeSpan;
            using var request = new HttpRequestMessage(new HttpMethod(method), uri);
            request.Headers.UserAgent.ParseAdd($"Vantoria/{App.Version}");
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            if (!response.IsSuccessStatusCode) return new Reply($"HTTP {(int)response.StatusCode} {LogText.Quote(response.ReasonPhrase)}");

            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                headers[name] = values.ToString();
            if (request.Method == HttpMethod.Head) return new Reply(null, null, headers);

            await response.Content.LoadIntoBufferAsync(maxBytes, token);
            return new Reply(null, await response.Content.ReadAsByteArrayAsync(token), headers);
        }
        catch (Exception error)
        {
            // What went wrong may quote the other side, as an invalid header does.
            return new Reply(token.IsCancellationRequested ? "The request timed out" : LogText.Escape(error.Message));
        }
    }

    private sealed record Reply(string? Error, byte[]? Body = null, Dictionary<string, string>? Headers = null);
}
