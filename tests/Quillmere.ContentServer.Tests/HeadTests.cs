/*
 * Sends each target once as GET and once as HEAD to the same seeded SQLite server and compares the
 * two answers. The targets include a malformed id and a missing file, because error answers must
 * match as well. The servers come from a class fixture, so the cases share them.
 */
using System.Net;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>HEAD answers every GET route, media included, with the same status and headers and no body.</summary>
public sealed class HeadTests(SeededServers servers) : IClassFixture<SeededServers>
{
    [Theory]
    [InlineData("/")]
    [InlineData("/api/")]
    [InlineData("/api/puzzles/next?current_id=0")]
    [InlineData("/api/puzzles/next?current_id=none")]
    [InlineData("/api/trivia")]
    [InlineData("/api/settings/email-quote")]
    [InlineData("/api/stores")]
    [InlineData("/api/puzzles/movie-details")]
    [InlineData("/media/pic%20one.png")]
    [InlineData("/media/no-such-file.png")]
    public async Task HeadGivesTheHeadersOfGetWithoutTheBody(string target)
    {
        var client = servers.For(Engines.Sqlite).Client;
        using var get = await client.GetAsync(target);
        using var head = await client.SendAsync(new HttpRequestMessage(HttpMethod.Head, target));

        Assert.NotEqual(HttpStatusCode.MethodNotAllowed, head.StatusCode);
        Assert.Equal(get.StatusCode, head.StatusCode);
        Assert.Equal(Headers(get), Headers(head));
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Joins general and content headers, which .NET keeps apart. Date is left out because the two
    /// answers may fall in different seconds, and sorting makes the order of headers irrelevant.
    /// </summary>
    private static IEnumerable<string> Headers(HttpResponseMessage response) =>
        response.Headers.Concat(response.Content.Headers)
            .Where(h => h.Key != "Date")
            .Select(h => $"{h.Key}: {string.Join(", ", h.Value)}")
            .Order(StringComparer.Ordinal);
}
