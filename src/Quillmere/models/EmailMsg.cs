using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Models;

/// <summary>The invitation text the content server offers, from the object under "results" of its reply.</summary>
public sealed class EmailMsg
{
    private readonly string qoute;

    public EmailMsg(string quote) => qoute = quote;

    public string GetQoute() => qoute;

    /// <summary>
    /// The message of a quote reply ({"results": {"quote": "…"}}), taken as it comes; null when the reply is
    /// empty, not JSON, or holds no non-empty text at "results" then "quote".
    /// </summary>
    public static EmailMsg? FromReply(string? replyText) =>
        JsonText.Parse(replyText).Field("results").Field("quote") is JsonValue value
        && value.GetValueKind() == JsonValueKind.String
        && value.GetValue<string>() is { Length: > 0 } quote
            ? new EmailMsg(quote)
            : null;
}
