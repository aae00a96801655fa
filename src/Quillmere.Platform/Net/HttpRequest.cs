using System.Text;

namespace Quillmere.Platform.Net;

/// <summary>
/// One HTTP request of <see cref="HttpService"/>. Its reply becomes visible, and
/// <see cref="Completed"/> runs, only on the main thread when the queue is drained.
/// </summary>
public sealed class HttpRequest
{
    private byte[] _bytes = [];
    private string? _text;
    private Encoding _encoding = Encoding.UTF8;

    internal HttpRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status code; 0 when no reply arrived.</summary>
    public int Status { get; private set; }

    /// <summary>The reply body (also of an error reply); empty when no reply arrived.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The body decoded with the reply's charset, UTF-8 by default.</summary>
    public string Text => _text ??= Decode(_bytes, _encoding);

    /// <summary>Null for a 2xx reply; otherwise what went wrong.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error is null;

    /// <summary>Runs once on the main thread, right after <see cref="IsDone"/> turns true.</summary>
    public event Action<HttpRequest>? Completed;

    internal void Deliver(HttpReply reply)
    {
        Status = reply.Status;
        _bytes = reply.Body;
        _encoding = reply.Encoding;
        Error = reply.Error;
        IsDone = true;
        Completed?.Invoke(this);
    }

    private static string Decode(byte[] bytes, Encoding encoding)
    {
        var text = encoding.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
