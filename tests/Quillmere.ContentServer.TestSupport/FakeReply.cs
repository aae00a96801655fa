using System.Text;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// One reply of the fake content server. A <paramref name="DeclaredLength"/> larger than the body announces more than
/// is sent: the connection is cut after the body, as a transfer cut short.
/// </summary>
public sealed record FakeReply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8", long? DeclaredLength = null)
{
    public static FakeReply Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));

    public static FakeReply Json(string document) => new(200, Encoding.UTF8.GetBytes(document), "application/json");

    public static FakeReply File(byte[] bytes) => new(200, bytes, "application/octet-stream");
}
