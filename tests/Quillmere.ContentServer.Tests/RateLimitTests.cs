using System.Globalization;
using System.Net;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class RateLimitTests
{
    private const string InvitePath = "/api/email/send-invite";

    private static ContentServerFactory Server(SeedFolder seed, int perMinute, int perDay) => new(seed.Root, new Dictionary<string, string>
    {
        ["ContentServer:Invites:PerMinute"] = perMinute.ToString(CultureInfo.InvariantCulture),
        ["ContentServer:Invites:PerDay"] = perDay.ToString(CultureInfo.InvariantCulture),
    });

    private static async Task<HttpStatusCode> PostAsync(HttpClient client, string path)
    {
        using var response = await client.PostAsync(path, InviteForm.Content(InviteForm.Valid()));
        return response.StatusCode;
    }

    [Theory]
    [InlineData(2, 50)]
    [InlineData(50, 2)]
    public async Task InvitationsBeyondEitherWindowGet429WithRetryAfter(int perMinute, int perDay)
    {
        using var seed = SeedFolder.Standard();
        await using var factory = Server(seed, perMinute, perDay);
        using var client = factory.Client();

        for (var i = 0; i < 2; i++)
            Assert.Equal(HttpStatusCode.OK, await PostAsync(client, InvitePath));

        using var refused = await client.PostAsync(InvitePath, InviteForm.Content(InviteForm.Valid()));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        var retryAfter = Assert.Single(refused.Headers.GetValues("Retry-After"));
        Assert.InRange(int.Parse(retryAfter), 1, (int)TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(2, Directory.GetFiles(factory.OutboxFolder, "*.eml").Length);

        // The limit is for invitations only: the documents stay available.
        using var document = await client.GetAsync("/api/puzzles/next?current_id=0");
        Assert.Equal(HttpStatusCode.OK, document.StatusCode);
    }

    /// <summary>The router takes these spellings for the invitation too, so they must not be a way around its limit.</summary>
    [Theory]
    [InlineData(InvitePath + "/")]
    [InlineData("/API/Email/Send-Invite")]
    public async Task OtherSpellingsOfTheInvitationPathShareItsLimit(string spelling)
    {
        using var seed = SeedFolder.Standard();
        await using var factory = Server(seed, perMinute: 2, perDay: 50);
        using var client = factory.Client();

        Assert.Equal(HttpStatusCode.OK, await PostAsync(client, spelling));
        Assert.Equal(HttpStatusCode.OK, await PostAsync(client, InvitePath));
        Assert.Equal(HttpStatusCode.TooManyRequests, await PostAsync(client, spelling));
        Assert.Equal(2, Directory.GetFiles(factory.OutboxFolder, "*.eml").Length);
    }
}
