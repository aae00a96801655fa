using System.Net;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class MediaTests(SeededServer server) : IClassFixture<SeededServer>
{
    private readonly HttpClient _client = server.Client;

    [Theory]
    [InlineData("pic%20one.png", "image/png")]
    [InlineData("poster.jpg", "image/jpeg")]
    [InlineData("q1.wav", "audio/wav")]
    [InlineData("q%2B3.mp3", "audio/mpeg")]
    [InlineData("tq1.ogg", "audio/ogg")]
    public async Task MediaIsServedWithItsContentTypeAndExactBytes(string encodedName, string contentType)
    {
        using var response = await _client.GetAsync($"/media/{encodedName}");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        var expected = await File.ReadAllBytesAsync(Path.Combine(server.Seed.MediaFolder, Uri.UnescapeDataString(encodedName)));
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>The app percent-decodes each URL ("+" read as a space) before fetching it, so the decoded form must reach the same file.</summary>
    [Theory]
    [InlineData("/api/puzzles/next?current_id=0", "image_url")]
    [InlineData("/api/puzzles/next?current_id=2", "audio_url")]
    public async Task DecodedDocumentUrlsFetchTheFiles(string documentPath, string key)
    {
        var url = (string)JsonNode.Parse(await _client.GetStringAsync(documentPath))!["results"]![key]!;
        using var response = await _client.GetAsync(WebUtility.UrlDecode(url));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [Theory]
    [InlineData("/media/")]
    [InlineData("/media")]
    [InlineData("/media/absent.png")]
    [InlineData("/media/..%2Fcontent.db")]
    [InlineData("/media/%2e%2e%2fcontent.db")]
    [InlineData("/media/..%5Ccontent.db")]
    [InlineData("/media/../content.db")]
    [InlineData("/media/%2E%2E/content.db")]
    [InlineData("/media/..%252Fcontent.db")]
    [InlineData("/media/%2Fetc%2Fpasswd")]
    public async Task NoListingAndNoWayOutOfTheMediaFolder(string rawTarget)
    {
        Assert.Equal(404, await RawHttp.GetStatusAsync(_client.BaseAddress!, rawTarget));
    }

    [Fact]
    public async Task AFileLyingInTheMediaFolderIsNotServedUnlessImported()
    {
        var stray = Path.Combine(server.Factory.DataFolder, "media", "stray.png");
        await File.WriteAllBytesAsync(stray, SeedFolder.Png);
        Assert.Equal(404, await RawHttp.GetStatusAsync(_client.BaseAddress!, "/media/stray.png"));
    }
}
