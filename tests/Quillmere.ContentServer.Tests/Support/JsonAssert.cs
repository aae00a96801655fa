using System.Text.Json.Nodes;

namespace Quillmere.ContentServer.Tests.Support;

public static class JsonAssert
{
    /// <summary>Same keys in the same order, same values and JSON types; whitespace does not matter.</summary>
    public static void Same(string expected, string actual) =>
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), JsonNode.Parse(actual)!.ToJsonString());

    public static async Task<JsonNode> ReadAsync(HttpResponseMessage response)
    {
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
