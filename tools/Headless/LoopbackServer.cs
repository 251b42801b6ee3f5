using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantoria.Headless;

/// <summary>What a <see cref="LoopbackServer"/> answers. Headers are whole lines, such as "Date: today".</summary>
public sealed record HttpReply(byte[] Body, int Status = 200, params string[] Headers)
{
    public HttpReply(string body, int status = 200, params string[] headers) : this(Encoding.UTF8.GetBytes(body), status, headers) { }

    /// <summary>After the body the connection stays open, as if more were to come.</summary>
    public bool NeverEnds { get; init; }

    /// <summary>Nothing is sent before this completes.</summary>
    public Task After { get; init; } = Task.CompletedTask;
}

/// <summary>A real HTTP server on a free local port.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<string> _requests = [];
    private readonly Func<string, HttpReply> _answer;

    /// <param name="answer">Is given the path with its query, on another thread.</param>
    public LoopbackServer(Func<string, HttpReply> answer)
    {
        _answer = answer;
        _listener.Start();
        var token = _stopping.Token;
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await _listener.AcceptTcpClientAsync(token), token);
        });
    }

    /// <summary>What was asked so far, such as "GET /time?zone=utc".</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    public string Url(string path = "/") => $"http://{_listener.LocalEndpoint}{path}";

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private async Task Serve(TcpClient client, CancellationToken token)
    {
        using var connection = client;
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        if ((await reader.ReadLineAsync(token))?.Split(' ') is not [var method, var path, _]) return;
        while (await reader.ReadLineAsync(token) is { Length: > 0 }) { }
        _requests.Enqueue($"{method} {path}");

        var reply = _answer(path);
        await reply.After.WaitAsync(token);
        string[] length = reply.NeverEnds ? [] : [$"Content-Length: {reply.Body.Length}"];
        string[] head =
            [$"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}", "Connection: close", .. length, .. reply.Headers, "", ""];
        await stream.WriteAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", head)), token);
        if (method != "HEAD") await stream.WriteAsync(reply.Body, token);
        if (reply.NeverEnds) await Task.Delay(Timeout.Infinite, token);
    }
}
