/*
 * Answers the app's read-only requests with a health check, a self-description and JSON documents
 * built from the database. The routes are registered once at start, for GET and HEAD alike, and
 * the framework then fills each handler's parameters per request. A document handler reads its
 * rows through the store or the playable content, passes them to a document builder and wraps the
 * result as JSON. No state is kept here between requests, and database exceptions are left to
 * propagate.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>The probe, the service description and the content documents.</summary>
public static class ContentEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGetAndHead(ServerDefaults.ProbePath, ProbeAsync);
        app.MapGetAndHead(ServerDefaults.DescriptionPath, Describe);
        app.MapGetAndHead(ServerDefaults.NextPuzzlePath, NextPuzzleAsync);
        app.MapGetAndHead(ServerDefaults.TriviaPath, TriviaAsync);
        app.MapGetAndHead(ServerDefaults.QuotePath, QuoteAsync);
        app.MapGetAndHead(ServerDefaults.StoresPath, StoresAsync);
        app.MapGetAndHead(ServerDefaults.FilmsPath, FilmsAsync);
    }

    /// <summary>"ok" only while the database answers, so that the app goes offline at once when it does not (503, by the outage handling).</summary>
    private static async Task<IResult> ProbeAsync(IContentDatabase database, CancellationToken ct)
    {
        // The ping returns nothing to test; a failure throws, so the reply below is reached only
        // after the database has answered.
        await database.PingAsync(ct);
        return Results.Text("ok\n", "text/plain; charset=utf-8");
    }

    private static IResult Describe() => JsonDocumentResult.Ok(new JsonObject
    {
        ["name"] = ServerDefaults.ServiceName,
        ["version"] = typeof(ContentEndpoints).Assembly.GetName().Version?.ToString(3),
        ["endpoints"] = new JsonArray(
            $"{ServerDefaults.NextPuzzlePath}?{ServerDefaults.CurrentIdParameter}=", ServerDefaults.TriviaPath, ServerDefaults.QuotePath,
            ServerDefaults.InvitePath, ServerDefaults.StoresPath, ServerDefaults.FilmsPath, ServerDefaults.MediaPath + "/"),
    });

    private static async Task<IResult> NextPuzzleAsync(HttpRequest request, PlayableContent content, IOptions<ContentServerOptions> options, CancellationToken ct)
    {
        if (!TryReadCurrentId(request, out var currentId))
            return JsonDocumentResult.Error(StatusCodes.Status400BadRequest, "current_id must be a number", ServerDefaults.CurrentIdParameter);
        // Null after the last puzzle is no error: the builder turns it into an empty "results"
        // object, still with status 200.
        var puzzle = await content.NextPuzzleAsync(currentId, ct);
        return JsonDocumentResult.Ok(PuzzleDocument.Build(puzzle, Urls(request, options)));
    }

    /// <summary>The app writes the id as a 32-bit float in its shortest form ("12"), but "12.0" means the same.</summary>
    private static bool TryReadCurrentId(HttpRequest request, out double currentId)
    {
        currentId = 0;
        var values = request.Query[ServerDefaults.CurrentIdParameter];
        // A missing or repeated parameter is refused, not guessed at. "1e39" overflows a float to
        // infinity, which parses, so the finite check has to refuse it along with "NaN".
        if (values.Count != 1
            || !float.TryParse(values[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            || !float.IsFinite(parsed))
            return false;
        currentId = parsed;
        return true;
    }

    private static async Task<IResult> TriviaAsync(HttpRequest request, PlayableContent content, IOptions<ContentServerOptions> options, CancellationToken ct)
    {
        var trivia = await content.TriviaAsync(ct);
        return JsonDocumentResult.Ok(TriviaDocument.Build(trivia.Questions, trivia.Timer ?? ServerDefaults.DefaultTriviaTimer, Urls(request, options)));
    }

    private static async Task<IResult> QuoteAsync(ContentStore store, CancellationToken ct)
    {
        // Only null falls back to the default; a stored empty text is served as it is. The
        // invitation endpoint repeats this fallback for its validation, so change both together.
        var quote = await store.GetSettingAsync(ContentSchema.QuoteSetting, ct) ?? ServerDefaults.DefaultInvitationText;
        return JsonDocumentResult.Ok(new JsonObject { ["results"] = new JsonObject { ["quote"] = quote } });
    }

    private static async Task<IResult> StoresAsync(HttpRequest request, ContentStore store, IOptions<ContentServerOptions> options, CancellationToken ct) =>
        JsonDocumentResult.Ok(StoreDocument.Build(await store.GetStoresAsync(ct), Urls(request, options)));

    private static async Task<IResult> FilmsAsync(HttpRequest request, ContentStore store, IOptions<ContentServerOptions> options, CancellationToken ct) =>
        JsonDocumentResult.Ok(FilmDocument.Build(await store.GetFilmsAsync(ct), Urls(request, options)));

    /// <summary>
    /// Built per request, because without a usable configured base the addresses start with the
    /// scheme, host and path base of the request itself.
    /// </summary>
    private static MediaUrls Urls(HttpRequest request, IOptions<ContentServerOptions> options) => MediaUrls.For(request, options.Value.PublicBaseUrl);
}
