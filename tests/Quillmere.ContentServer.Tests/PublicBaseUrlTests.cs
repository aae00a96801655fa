/*
 * Checks which base address the server puts in front of media URLs in its documents. The setting
 * is passed when a server is built, so each case starts its own server on a fresh seed folder and
 * reads one puzzle's image URL.
 */
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class PublicBaseUrlTests
{
    [Theory]
    [InlineData("https://cdn.example.org")]
    [InlineData("https://cdn.example.org/")]
    public async Task MediaUrlsUseTheConfiguredPublicBase(string publicBase)
    {
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root, new Dictionary<string, string> { ["ContentServer:PublicBaseUrl"] = publicBase });
        using var client = factory.Client();

        var results = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=0"))!["results"]!;
        // Both spellings of the base must give the same URL, without a doubled slash.
        Assert.Equal("https://cdn.example.org/media/pic%20one.png", (string?)results["image_url"]);
    }

    /// <summary>
    /// One value lacks a scheme, one has a scheme other than HTTP, and one carries a query that a
    /// path cannot follow.
    /// </summary>
    [Theory]
    [InlineData("cdn.example.org")]
    [InlineData("ftp://cdn.example.org")]
    [InlineData("https://cdn.example.org/?x=1")]
    public async Task AnUnusablePublicBaseFallsBackToTheRequestAddress(string publicBase)
    {
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root, new Dictionary<string, string> { ["ContentServer:PublicBaseUrl"] = publicBase });
        using var client = factory.Client();

        var results = JsonNode.Parse(await client.GetStringAsync("/api/puzzles/next?current_id=0"))!["results"]!;
        Assert.Equal(new Uri(client.BaseAddress!, "/media/pic%20one.png").AbsoluteUri, (string?)results["image_url"]);
    }
}
