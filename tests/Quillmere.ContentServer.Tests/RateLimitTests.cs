using System.Globalization;
using System.Net;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>The invitation limits, counted in the database: per engine, across instances, and per forwarded client.</summary>
public sealed class RateLimitTests
{
    private const string InvitePath = "/api/email/send-invite";

    private static ContentServerFactory Server(SeedFolder seed, TestDatabase database, int perMinute, int perDay,
        params (string Key, string Value)[] extra)
    {
        var settings = new Dictionary<string, string>
        {
            ["ContentServer:Invites:PerMinute"] = perMinute.ToString(CultureInfo.InvariantCulture),
            ["ContentServer:Invites:PerDay"] = perDay.ToString(CultureInfo.InvariantCulture),
        };
        foreach (var (key, value) in extra)
            settings[key] = value;
        return new ContentServerFactory(seed.Root, settings, database: database);
    }

    private static async Task<HttpStatusCode> PostAsync(HttpClient client, string path, string? forwardedFor = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = InviteForm.Content(InviteForm.Valid()) };
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        using var response = await client.SendAsync(request);
        return response.StatusCode;
    }

    public static IEnumerable<object[]> Windows => Engines.Each([2, 50], [50, 2]);

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public async Task InvitationsBeyondEitherWindowGet429WithRetryAfter(string engine, int perMinute, int perDay)
    {
        using var seed = SeedFolder.Standard();
        await using var database = TestDatabase.Create(engine);
        await using var factory = Server(seed, database, perMinute, perDay);
        using var client = factory.Client();

        for (var i = 0; i < 2; i++)
            Assert.Equal(HttpStatusCode.OK, await PostAsync(client, InvitePath));

        using var refused = await client.PostAsync(InvitePath, InviteForm.Content(InviteForm.Valid()));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        var retryAfter = Assert.Single(refused.Headers.GetValues("Retry-After"));
        // The minute window says at most a minute; the day window more than that.
        Assert.InRange(int.Parse(retryAfter), perMinute == 2 ? 1 : 61, perMinute == 2 ? 60 : (int)TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(2, Directory.GetFiles(factory.OutboxFolder, "*.eml").Length);

        // The limit is for invitations only: the documents stay available.
        using var document = await client.GetAsync("/api/puzzles/next?current_id=0");
        Assert.Equal(HttpStatusCode.OK, document.StatusCode);
    }

    /// <summary>The router takes these spellings for the invitation too, so they must not be a way around its limit.</summary>
    public static IEnumerable<object[]> Spellings => Engines.Each([InvitePath + "/"], ["/API/Email/Send-Invite"]);

    [SkippableTheory]
    [MemberData(nameof(Spellings))]
    public async Task OtherSpellingsOfTheInvitationPathShareItsLimit(string engine, string spelling)
    {
        using var seed = SeedFolder.Standard();
        await using var database = TestDatabase.Create(engine);
        await using var factory = Server(seed, database, perMinute: 2, perDay: 50);
        using var client = factory.Client();

        Assert.Equal(HttpStatusCode.OK, await PostAsync(client, spelling));
        Assert.Equal(HttpStatusCode.OK, await PostAsync(client, InvitePath));
        Assert.Equal(HttpStatusCode.TooManyRequests, await PostAsync(client, spelling));
        Assert.Equal(2, Directory.GetFiles(factory.OutboxFolder, "*.eml").Length);
    }

    /// <summary>Two instances behind one balancer: a burst split across both is let through exactly as one instance would.</summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TwoInstancesOnOneDatabaseLimitABurstAsOne(string engine)
    {
        using var seed = SeedFolder.Standard();
        await using var database = TestDatabase.Create(engine);
        await using var first = Server(seed, database, perMinute: 5, perDay: 50);
        await using var second = Server(seed, database, perMinute: 5, perDay: 50);
        using var firstClient = first.Client();
        using var secondClient = second.Client();

        // Twenty at once, alternating between the instances, so counts on both race for the same row.
        var statuses = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => PostAsync(i % 2 == 0 ? firstClient : secondClient, InvitePath)));

        Assert.Equal(5, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.Equal(15, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        Assert.Equal(5, Directory.GetFiles(first.OutboxFolder, "*.eml").Length + Directory.GetFiles(second.OutboxFolder, "*.eml").Length);
    }

    /// <summary>
    /// X-Forwarded-For names the client only when the request comes from a configured proxy; from anyone else a fresh
    /// address per request would otherwise escape the limit.
    /// </summary>
    [Theory]
    [InlineData(null, null, 2)]
    [InlineData("ContentServer:KnownProxies:0", "127.0.0.1", 6)]
    [InlineData("ContentServer:KnownNetworks:0", "127.0.0.0/8", 6)]
    [InlineData("ContentServer:KnownProxies:0", "10.1.2.3", 2)]
    public async Task ForwardedAddressesCountOnlyFromKnownProxies(string? key, string? value, int expectedAccepted)
    {
        using var seed = SeedFolder.Standard();
        await using var database = TestDatabase.Create(Engines.Sqlite);
        await using var factory = key is null
            ? Server(seed, database, perMinute: 2, perDay: 50)
            : Server(seed, database, perMinute: 2, perDay: 50, (key, value!));
        using var client = factory.Client();

        // Three senders, four attempts each: two of each pass when the proxy is believed, two in all when it is not.
        var accepted = 0;
        foreach (var sender in new[] { "198.51.100.1", "198.51.100.2", "198.51.100.3" })
        {
            for (var i = 0; i < 4; i++)
                accepted += await PostAsync(client, InvitePath, sender) == HttpStatusCode.OK ? 1 : 0;
        }
        Assert.Equal(expectedAccepted, accepted);
    }

    [Fact]
    public async Task ASpoofedEntryBeforeTheProxysOwnDoesNotChooseTheClient()
    {
        using var seed = SeedFolder.Standard();
        await using var database = TestDatabase.Create(Engines.Sqlite);
        await using var factory = Server(seed, database, perMinute: 2, perDay: 50, ("ContentServer:KnownProxies:0", "127.0.0.1"));
        using var client = factory.Client();

        // The proxy appends the address it saw; whatever the sender put before it is not believed.
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
            statuses.Add(await PostAsync(client, InvitePath, $"192.0.2.{i}, 198.51.100.7"));

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
    }
}
