using System.Net;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class RateLimitTests
{
    [Theory]
    [InlineData(2, 50)]
    [InlineData(50, 2)]
    public async Task InvitationsBeyondEitherWindowGet429WithRetryAfter(int perMinute, int perDay)
    {
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root, new Dictionary<string, string>
        {
            ["ContentServer:Invites:PerMinute"] = perMinute.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["ContentServer:Invites:PerDay"] = perDay.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        using var client = factory.Client();

        for (var i = 0; i < 2; i++)
        {
            using var allowed = await client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
            Assert.Equal(HttpStatusCode.OK, allowed.StatusCode);
        }

        using var refused = await client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        var retryAfter = Assert.Single(refused.Headers.GetValues("Retry-After"));
        Assert.InRange(int.Parse(retryAfter), 1, (int)TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(2, Directory.GetFiles(factory.OutboxFolder, "*.eml").Length);

        // The limit is for invitations only: the documents stay available.
        using var document = await client.GetAsync("/api/puzzles/next?current_id=0");
        Assert.Equal(HttpStatusCode.OK, document.StatusCode);
    }
}
