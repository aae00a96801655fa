using System.Text;

namespace Quillmere.Platform.Net;

/// <summary>What a worker thread found out about a request, handed to the main thread.</summary>
internal sealed record HttpReply(int Status, byte[] Body, Encoding Encoding, string? Error)
{
    /// <summary>No usable reply; <paramref name="status"/> is kept when headers had already arrived.</summary>
    public static HttpReply Failed(string error, int status = 0) => new(status, [], Encoding.UTF8, error);
}
