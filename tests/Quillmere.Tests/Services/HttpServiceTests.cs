/*
 * The tests send real requests through HttpService to a LoopbackServer on 127.0.0.1. A request
 * started by Get, PostForm or Download runs in the background, and its outcome reaches the request
 * object when the test thread drains the shared MainThreadQueue. WaitUntilQueued stops just before
 * that hand-over, while Deliver drains until the request is done. Without a drain, IsDone stays
 * false and InFlight does not fall. Failures take the same path and show up as Error on the
 * request, not as an exception from the call.
 */
using System.Text;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Net;

namespace Quillmere.Tests.Services;

public sealed class HttpServiceTests : IDisposable
{
    /// <summary>
    /// Bounds the polling loops, so a lost reply fails the test instead of hanging the run. It must
    /// stay well above the 300 ms and 600 ms time-outs that some tests set.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the queue starts empty and
    /// InFlight starts at zero. The exact counts asserted below depend on that.
    /// </summary>
    private readonly MainThreadQueue _queue = new();
    private readonly Logger _log = new(null, null);
    private readonly HttpService _http;

    public HttpServiceTests() => _http = new HttpService(_queue, _log);

    public void Dispose() => _http.Dispose();

    // Waits for the worker to hand the reply over, without delivering it.
    private void WaitUntilQueued()
    {
        // Polls Pending rather than calling Drain, because a drain would complete the request and
        // hide the state the caller wants to look at.
        var until = DateTime.UtcNow + HangGuard;
        while (_queue.Pending == 0)
        {
            if (DateTime.UtcNow > until) Assert.Fail("the request never finished");
            Thread.Sleep(5);
        }
    }

    // Drains until this request is delivered: with several in flight, another reply may be queued first.
    private void Deliver(HttpRequest request)
    {
        var until = DateTime.UtcNow + HangGuard;
        while (!request.IsDone)
        {
            if (DateTime.UtcNow > until) Assert.Fail("the request never finished");
            // Sleeps only when the drain ran nothing, so queued replies are worked off without
            // pauses.
            if (_queue.Drain() == 0) Thread.Sleep(5);
        }
    }

    [Fact]
    public void Completion_is_seen_only_after_a_drain_and_on_the_draining_thread()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(200, "hello"));
        var request = _http.Get(server.Url("/api/trivia"));
        int? completedOn = null;
        // Subscribing after Get loses nothing: completion is raised by a drain, and this thread
        // has not drained yet.
        request.Completed += r => completedOn = Environment.CurrentManagedThreadId;

        // From here the reply is waiting in the queue, yet InFlight must still be 1: a request
        // counts until it is delivered, not until the network is finished with it.
        WaitUntilQueued();
        Assert.False(request.IsDone);
        Assert.Null(completedOn);
        Assert.Equal(1, _http.InFlight);

        _queue.Drain();
        Assert.True(request.IsDone);
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
        Assert.Equal(0, _http.InFlight);
        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.Status);
        Assert.Equal("hello", request.Text);
        Assert.Null(request.Error);
        Assert.Equal("/api/trivia", Assert.Single(server.Requests).Target);
    }

    [Fact]
    public void Bytes_arrive_unchanged()
    {
        // The cast keeps the low byte, so i = 37 gives 259 - 256 = 3. As 7 is odd, the pattern
        // runs through all 256 byte values, and any detour through text would alter some of them.
        var payload = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, payload, "image/jpeg"));
        var request = _http.Get(server.Url("/Harbour%20at%20dawn.jpg"));
        Deliver(request);
        Assert.Equal(payload, request.Bytes);
        Assert.Equal("/Harbour%20at%20dawn.jpg", server.Requests[0].Target);
    }

    [Fact]
    public void A_form_post_sends_the_fields_url_encoded_in_order()
    {
        using var server = new LoopbackServer();
        // The exact body asserted below relies on the dictionary listing its entries in insertion
        // order, which holds in practice as long as none is removed.
        var fields = new Dictionary<string, string>
        {
            ["to_email"] = "friend@example.org",
            ["from_name"] = "Ana & Bo",
            ["message"] = "Hi there! 100% fun, é",
            ["to_name"] = " Cy ",
        };
        var request = _http.PostForm(server.Url("/api/email/send-invite"), fields);
        Deliver(request);

        var sent = Assert.Single(server.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", sent.Headers["Content-Type"]);
        // A space becomes "+", "&" becomes %26 and "é" becomes its two UTF-8 bytes, %C3%A9. The
        // outer spaces of " Cy " must survive as "+Cy+", so values are not trimmed.
        Assert.Equal("to_email=friend%40example.org&from_name=Ana+%26+Bo&message=Hi+there%21+100%25+fun%2C+%C3%A9&to_name=+Cy+", sent.BodyText);
        // Splits before decoding: an "&" or "=" inside a value is still escaped at this point,
        // whereas decoding first would cut "Ana & Bo" in two.
        Assert.Equal(fields.ToList(), sent.BodyText.Split('&').Select(p => p.Split('='))
            .Select(p => KeyValuePair.Create(UrlCodec.Decode(p[0]), UrlCodec.Decode(p[1]))).ToList());
        Assert.True(request.IsSuccess);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_gives_the_status_an_error_and_the_body(int status)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(status, "<html>nope</html>"));
        var request = _http.Get(server.Url("/api/puzzles/next?current_id=0"));
        Deliver(request);
        Assert.Equal(status, request.Status);
        Assert.False(request.IsSuccess);
        Assert.Contains(status.ToString(), request.Error);
        Assert.Equal("<html>nope</html>", request.Text);
    }

    /// <summary>
    /// The addresses are functions so that the closed port is picked when the test calls url(), not
    /// when the rows are listed.
    /// </summary>
    public static TheoryData<string, Func<string>> Unreachable => new()
    {
        { "closed port", LoopbackServer.ClosedPortUrl },
        { "unsupported scheme", () => "ftp://127.0.0.1/file" },
        { "file address", () => "file:///etc/passwd" },
        { "not an address", () => "no address at all" },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_request_that_gets_no_reply_fails_cleanly(string why, Func<string> url)
    {
        var request = _http.Get(url());
        // Even an address that can never be sent counts as in flight, since its failure also waits
        // in the queue for a drain.
        Assert.Equal(1, _http.InFlight);
        Deliver(request);
        // Status 0 stands for "no reply came", which keeps this case apart from an HTTP error such
        // as 404.
        Assert.Equal(0, request.Status);
        Assert.False(request.IsSuccess, why);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
        Assert.Equal(0, _http.InFlight);
    }

    [Fact]
    public void A_dropped_connection_fails_cleanly()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.DropAfterAccept);
        var request = _http.Get(server.Url());
        Deliver(request);
        Assert.Equal(0, request.Status);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.NeverAnswer);
        // This second service has its own short time-out but posts to the same _queue, which is
        // why Deliver can complete its request.
        using var http = new HttpService(_queue, _log, TimeSpan.FromMilliseconds(300));
        var request = http.Get(server.Url());
        Deliver(request);
        Assert.Equal(0, request.Status);
        Assert.Contains("timed out", request.Error);
    }

    [Fact]
    public void InFlight_counts_every_request_until_it_is_delivered()
    {
        using var server = new LoopbackServer();
        // The count is 5 however many replies have already arrived, because nothing has been
        // drained yet.
        var requests = Enumerable.Range(0, 5).Select(i => _http.Get(server.Url($"/{i}"))).ToList();
        Assert.Equal(5, _http.InFlight);
        var until = DateTime.UtcNow + HangGuard;
        while (_http.InFlight > 0)
        {
            Assert.True(DateTime.UtcNow < until, "requests never finished");
            _queue.Drain();
            Thread.Sleep(5);
        }
        Assert.All(requests, r => Assert.True(r.IsSuccess));
    }

    [Fact]
    public void Text_uses_the_reply_charset_and_drops_a_byte_order_mark()
    {
        // In Latin-1 "é" is the single byte 0xE9, which is not valid UTF-8 at the end of a text,
        // so the right result proves that the charset of the reply was used. The other reply names
        // no charset and starts with the three bytes of a UTF-8 mark.
        var latin1 = Encoding.Latin1.GetBytes("café");
        using var server = new LoopbackServer(r => r.Target == "/latin1"
            ? new LoopbackServer.Reply(200, latin1, "text/plain; charset=iso-8859-1")
            : new LoopbackServer.Reply(200, [0xEF, 0xBB, 0xBF, .. "{}"u8.ToArray()], "application/json"));
        var a = _http.Get(server.Url("/latin1"));
        var b = _http.Get(server.Url("/bom"));
        Deliver(a);
        if (!b.IsDone) Deliver(b);
        Assert.Equal("café", a.Text);
        Assert.Equal("{}", b.Text);
    }

    [Fact]
    public void A_download_becomes_the_whole_file_and_leaves_no_part_file()
    {
        using var dir = new TempDir();
        var payload = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 13)).ToArray();
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, payload, "image/jpeg"));
        var path = Path.Combine(dir.Path, "Harbour at dawn.jpg");
        // The limit equals the payload size, so a body of exactly maxBytes has to pass.
        var request = _http.Download(server.Url("/media/Harbour%20at%20dawn.jpg"), path, maxBytes: payload.Length);
        Deliver(request);
        Assert.True(request.IsSuccess, request.Error);
        // A download puts its body in the file, and Bytes stays empty.
        Assert.Empty(request.Bytes);
        Assert.Equal(payload, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// The test allows 1000 bytes and 600 ms. "Cut short" declares 1000, which is within the limit,
    /// but sends 10. "Declared too large" can be refused from its header, while the case without a
    /// length shows its size only as the 5000 bytes come in. The trickle needs 100 × 200 ms = 20 s,
    /// and its headers come at once, so the time-out has to cover the body too.
    /// </summary>
    private static readonly Dictionary<string, (LoopbackServer.Behaviour Behaviour, LoopbackServer.Reply Reply)> FailingServers = new()
    {
        ["error status"] = (LoopbackServer.Behaviour.Answer, LoopbackServer.Reply.Text(404, "not here")),
        ["cut short"] = (LoopbackServer.Behaviour.Answer, new LoopbackServer.Reply(200, new byte[10], DeclaredLength: 1000)),
        ["declared too large"] = (LoopbackServer.Behaviour.Answer, new LoopbackServer.Reply(200, new byte[10], DeclaredLength: 5000)),
        ["too large, no length"] = (LoopbackServer.Behaviour.Answer, new LoopbackServer.Reply(200, new byte[5000], OmitLength: true)),
        ["trickling past the time-out"] = (LoopbackServer.Behaviour.Trickle, new LoopbackServer.Reply(200, new byte[100])),
        ["dropped connection"] = (LoopbackServer.Behaviour.DropAfterAccept, LoopbackServer.Reply.Text(200, "")),
    };

    /// <summary>
    /// Hands over just the names, which xUnit can serialise and display; the test looks up the
    /// behaviour and reply itself.
    /// </summary>
    public static TheoryData<string> FailedDownloads => new(FailingServers.Keys);

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void A_failed_download_writes_nothing_and_keeps_the_earlier_file(string why)
    {
        var (behaviour, reply) = FailingServers[why];
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "picture.jpg");
        // With a file already at the target, the test can tell a failure that leaves it alone from
        // one that truncates or deletes it.
        File.WriteAllText(path, "earlier");
        using var server = new LoopbackServer(_ => reply, behaviour);
        var request = _http.Download(server.Url("/picture.jpg"), path, maxBytes: 1000, timeout: TimeSpan.FromMilliseconds(600));
        Deliver(request);
        Assert.False(request.IsSuccess, why);
        Assert.NotNull(request.Error);
        Assert.Equal("earlier", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(dir.Path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_over_its_size_limit_fails_and_keeps_no_body(bool omitLength)
    {
        // The 2000 bytes are over the limit either way. With a declared length the header gives
        // that away; without one the service has to notice while reading.
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, new byte[2000], OmitLength: omitLength));
        var request = _http.Get(server.Url("/api/trivia"), maxBytes: 1000);
        Deliver(request);
        Assert.False(request.IsSuccess);
        Assert.Contains("larger than 1000 bytes", request.Error);
        Assert.Empty(request.Bytes);
    }
}
