using Quillmere.Platform.Net;

namespace Quillmere.Tests.Services;

public sealed class ConnectivityProbeTests
{
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    // The probe blocks; running it on a task lets a broken time-out fail the test instead of hanging it.
    private static Task<bool> Probe(string url) =>
        Task.Run(() => ConnectivityProbe.CheckForInternetConnection(url, ShortTimeout)).WaitAsync(TimeSpan.FromSeconds(30));

    [Fact]
    public async Task A_live_server_answers_true_without_the_body_being_read()
    {
        var body = new byte[5_000_000];
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body));
        Assert.True(await Probe(server.Url()));
        Assert.Equal("GET", Assert.Single(server.Requests).Method);
    }

    [Fact]
    public async Task A_server_that_accepts_and_drops_the_connection_gives_false()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.DropAfterAccept);
        Assert.False(await Probe(server.Url()));
    }

    [Fact]
    public async Task A_server_that_accepts_and_never_answers_gives_false_at_the_time_out()
    {
        using var server = new LoopbackServer(behaviour: LoopbackServer.Behaviour.NeverAnswer);
        Assert.False(await Probe(server.Url()));
    }

    [Fact]
    public async Task A_closed_port_gives_false()
    {
        Assert.False(await Probe(LoopbackServer.ClosedPortUrl()));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(503)]
    public async Task An_error_status_gives_false(int status)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(status, "down"));
        Assert.False(await Probe(server.Url()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/hosts")]
    public async Task Anything_but_a_web_address_gives_false(string url)
    {
        Assert.False(await Probe(url));
    }

    [Fact]
    public void The_default_time_out_is_five_seconds()
    {
        Assert.Equal(TimeSpan.FromSeconds(5), ConnectivityProbe.DefaultTimeout);
    }
}
