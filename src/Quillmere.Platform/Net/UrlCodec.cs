using System.Net;

namespace Quillmere.Platform.Net;

/// <summary>Percent-encoding of URL parts.</summary>
public static class UrlCodec
{
    /// <summary>
    /// Decodes percent escapes as UTF-8 and reads "+" as a space; malformed escapes stay as they are.
    /// </summary>
    public static string Decode(string? text) => string.IsNullOrEmpty(text) ? "" : WebUtility.UrlDecode(text);

    /// <summary>Escapes everything but unreserved characters (a space becomes %20).</summary>
    public static string Encode(string? text) => string.IsNullOrEmpty(text) ? "" : Uri.EscapeDataString(text);
}
