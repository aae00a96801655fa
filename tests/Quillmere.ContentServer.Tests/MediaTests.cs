/*
 * Fetches media files over HTTP and checks their bytes, content type, caching headers and partial
 * answers, and that nothing outside the imported media can be reached. The tests share the
 * fixture's servers, one per engine, whose content comes from a seed folder; that folder also
 * supplies the expected bytes. Ordinary requests go through HttpClient, while paths that must
 * arrive unaltered go through RawHttp.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class MediaTests(SeededServers servers) : IClassFixture<SeededServers>
{
    /// <summary>
    /// Names are written as they appear in a URL; "q%2B3.mp3" stands for the file "q+3.mp3" on
    /// disk.
    /// </summary>
    public static IEnumerable<object[]> ContentTypes => Engines.Each(
        ["pic%20one.png", "image/png"], ["poster.jpg", "image/jpeg"], ["q1.wav", "audio/wav"], ["q%2B3.mp3", "audio/mpeg"], ["tq1.ogg", "audio/ogg"]);

    [SkippableTheory]
    [MemberData(nameof(ContentTypes))]
    public async Task MediaIsServedWithItsContentTypeAndExactBytes(string engine, string encodedName, string contentType)
    {
        var server = servers.For(engine);
        using var response = await server.Client.GetAsync($"/media/{encodedName}");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        // The request needs the encoded name but the disk has the plain one, so "pic%20one.png" is
        // read as "pic one.png".
        var expected = await File.ReadAllBytesAsync(Path.Combine(server.Seed.MediaFolder, Uri.UnescapeDataString(encodedName)));
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>The tag is the content's hash, so every instance on every engine gives the same one for the same bytes.</summary>
    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TheEntityTagIsTheContentHashAndRangesAndRevalidationWork(string engine)
    {
        var client = servers.For(engine).Client;
        // The quotation marks belong to the tag: HTTP requires them, and EntityTagHeaderValue
        // rejects a value without them.
        var tag = $"\"{Convert.ToHexStringLower(SHA256.HashData(SeedFolder.Png))}\"";

        using (var whole = await client.GetAsync("/media/pic2.png"))
        {
            Assert.Equal(tag, whole.Headers.ETag?.Tag);
            Assert.Equal("bytes", Assert.Single(whole.Headers.AcceptRanges));
            Assert.NotNull(whole.Content.Headers.LastModified);
        }

        using var range = new HttpRequestMessage(HttpMethod.Get, "/media/pic2.png") { Headers = { Range = new RangeHeaderValue(2, 5) } };
        using (var part = await client.SendAsync(range))
        {
            Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
            // An HTTP range includes its last byte and a C# range does not, so bytes 2-5 equal
            // [2..6], four bytes.
            Assert.Equal(SeedFolder.Png[2..6], await part.Content.ReadAsByteArrayAsync());
            // Content-Range reports the length of the whole file, not that of the part.
            Assert.Equal(SeedFolder.Png.Length, part.Content.Headers.ContentRange?.Length);
        }

        using var revalidate = new HttpRequestMessage(HttpMethod.Get, "/media/pic2.png") { Headers = { IfNoneMatch = { new EntityTagHeaderValue(tag) } } };
        using var notModified = await client.SendAsync(revalidate);
        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);
    }

    /// <summary>The app percent-decodes each URL ("+" read as a space) before fetching it, so the decoded form must reach the same file.</summary>
    public static IEnumerable<object[]> DocumentUrls => Engines.Each(["/api/puzzles/next?current_id=0", "image_url"], ["/api/puzzles/next?current_id=2", "audio_url"]);

    [SkippableTheory]
    [MemberData(nameof(DocumentUrls))]
    public async Task DecodedDocumentUrlsFetchTheFiles(string engine, string documentPath, string key)
    {
        var client = servers.For(engine).Client;
        var url = (string)JsonNode.Parse(await client.GetStringAsync(documentPath))!["results"]![key]!;
        // Decoding turns "%20" into a space, which the client escapes again when sending. A "%2B"
        // becomes "+", which in a path must be taken literally and not as a space.
        using var response = await client.GetAsync(WebUtility.UrlDecode(url));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// Covers the bare folder, a missing file, and parent or absolute paths written plainly, with
    /// encoded dots, slashes or backslashes, and encoded twice.
    /// </summary>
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
        // HttpClient would shorten "/media/../content.db" to "/content.db" before sending, and the
        // server would never see the dots.
        Assert.Equal(404, await RawHttp.GetStatusAsync(servers.For(Engines.Sqlite).Client.BaseAddress!, rawTarget));
    }

    [Fact]
    public async Task AFileLyingInTheDataFolderIsNotServedUnlessImported()
    {
        var server = servers.For(Engines.Sqlite);
        // The file really exists under the data folder, so a 404 shows that being on disk is not
        // enough. It stays there for the rest of the class, so other tests must not use its name.
        var media = Directory.CreateDirectory(Path.Combine(server.Factory.DataFolder, "media"));
        await File.WriteAllBytesAsync(Path.Combine(media.FullName, "stray.png"), SeedFolder.Png);
        Assert.Equal(404, await RawHttp.GetStatusAsync(server.Client.BaseAddress!, "/media/stray.png"));
    }
}
