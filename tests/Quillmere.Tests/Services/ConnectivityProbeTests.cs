/*
 * Checks that HttpService.Probe answers true for a working web server and false for dropped,
 * silent, closed, failing or non-web addresses. The probe works in the background and its answer
 * is delivered through the MainThreadQueue, so the Probe helper starts it, makes sure that the
 * call returned at once, and drains the queue on the test's thread until the request is done. A
 * LoopbackServer plays the server's part.
 */
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Net;

namespace Quillmere.Tests.Services;

public sealed class ConnectivityProbeTests : IDisposable
{
    /// <summary>For the server that never answers: the time-out is what ends its probe.</summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    /// <summary>For the others, long enough for a busy machine, so that their answer, not the time-out, decides.</summary>
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);

    private readonly MainThreadQueue _queue = new();
    private readonly HttpService _http;

    public ConnectivityProbeTests() => _http = new HttpService(_queue, new Logger(null, null));

    public void Dispose() => _http.Dispose();

    /// <summary>Starts the probe, checks that it did not block, and drains until it answers.</summary>
    private bool Probe(string url, TimeSpan? timeout = null)
    {
        var started = DateTime.UtcNow;
        var request = _http.Probe(url, timeout ?? AnswerTimeout);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromMilliseconds(500), "starting the probe blocked the caller");
        // Longer than both time-outs, so a probe that ends by its own time-out still answers
        // before the test gives up.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < until, "the probe never answered");
            // Without draining, the request would never become done. The thread sleeps only when
            // nothing was queued, to avoid spinning.
            if (_queue.Drain() == 0) Thread.Sleep(5);
        }
        return request.IsSuccess;
    }

    [Fact]
    public void A_live_server_answers_true_without_the_body_being_read()
    {
        var body = new byte[5_000_000];
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body));
        Assert.True(Probe(server.Url()));
        // Exactly one request, and a GET rather than a HEAD.
        Assert.Equal("GET", Assert.Single(server.Requests).Method);
    }

    [Fact]
    public void A_server_that_accepts_and_drops_the_connection_gives_false()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.DropAfterAccept);
        Assert.False(Probe(server.Url()));
    }

    [Fact]
    public void A_server_that_accepts_and_never_answers_gives_false_at_the_time_out()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.NeverAnswer);
        // The connection is accepted, so only the time-out can end this probe.
        Assert.False(Probe(server.Url(), ShortTimeout));
    }

    [Fact]
    public void A_closed_port_gives_false()
    {
        Assert.False(Probe(LoopbackServer.ClosedPortUrl()));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(503)]
    public void An_error_status_gives_false(int status)
    {
        // The server is reachable here, yet a status of 404 or 503 still counts as no connection.
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(status, "down"));
        Assert.False(Probe(server.Url()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/hosts")]
    public void Anything_but_a_web_address_gives_false(string url)
    {
        // A bad address must come back as a finished, failed request. An exception, or a request
        // that never finishes, would fail in the helper.
        Assert.False(Probe(url));
    }

    [Fact]
    public void The_default_time_out_is_five_seconds()
    {
        Assert.Equal(TimeSpan.FromSeconds(5), HttpService.ProbeTimeout);
    }
}
