using System.Text;

namespace Quillmere.Platform.Net;

/// <summary>What a worker thread found out about a request, handed to the main thread.</summary>
internal sealed record HttpReply(int Status, byte[] Body, Encoding Encoding, string? Error)
{
    public static HttpReply Failed(string error) => new(0, [], Encoding.UTF8, error);
}
