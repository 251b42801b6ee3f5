/*
 * Runs web requests against a small local server and checks that success and failure both arrive
 * as values on the request. Await drives the host until a request is done, and the asserts come
 * only after that.
 */
namespace Vantoria.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.With();

    private readonly LoopbackServer _server = new(path => path switch
    {
        "/hello" => new HttpReply("héllo", 200, "Date: Tue, 10 Mar 2026 12:00:00 GMT"),
        "/huge" => new HttpReply(new byte[5000]),
        "/huge-unannounced" => new HttpReply(new byte[5000]) { NeverEnds = true },
        "/stalls" => new HttpReply("a start") { NeverEnds = true },
        _ => new HttpReply("no", 404),
    });

    [Fact]
    public void Get_brings_the_body_and_head_the_headers()
    {
        using var get = WebRequest.Get(_server.Url("/hello"));
        using var head = WebRequest.Head(_server.Url("/hello"));
        _host.Await(() => get.IsDone && head.IsDone);

        Assert.Equal("héllo", get.Text);
        Assert.Equal("Tue, 10 Mar 2026 12:00:00 GMT", head.Header("date"));
        // Both requests are under way together and may arrive in either order, so the log is
        // sorted first.
        Assert.Equal(["GET /hello", "HEAD /hello"], _server.Requests.Order());
    }

    [Theory]
    [InlineData("/missing", 30, "404")]
    [InlineData("/huge", 30, "1000")]
    [InlineData("/huge-unannounced", 30, "1000")]
    [InlineData("/stalls", 0.2f, "timed out")]
    [InlineData("file:///etc/passwd", 30, "not a web address")]
    [InlineData("https://example.invalid/", 30, "no internet")]
    public void A_failure_is_a_result(string address, float timeout, string error)
    {
        // A path goes to the local server, and anything else is used as it stands. The limit of
        // 1000 lies below the 5000 bytes of the huge replies.
        using var request = WebRequest.Get(address[0] == '/' ? _server.Url(address) : address, timeout, maxBytes: 1000);
        _host.Await(() => request.IsDone);

        Assert.Contains(error, request.Error);
        // What had already arrived, such as "a start", must not be left behind as data.
        Assert.Empty(request.Data);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }
}
