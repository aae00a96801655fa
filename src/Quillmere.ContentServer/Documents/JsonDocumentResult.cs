using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.Documents;

/// <summary>Writes a built document as the reply body.</summary>
public static class JsonDocumentResult
{
    // Documents are served as application/json only, so non-ASCII text and quotes can stay readable.
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static IResult Ok(JsonNode document) => Of(document, StatusCodes.Status200OK);

    public static IResult Of(JsonNode document, int status) =>
        Results.Text(document.ToJsonString(Options), "application/json; charset=utf-8", statusCode: status);

    public static IResult Error(int status, string message, string? field = null)
    {
        var body = new JsonObject { ["error"] = message };
        if (field is not null)
            body["field"] = field;
        return Of(body, status);
    }
}
