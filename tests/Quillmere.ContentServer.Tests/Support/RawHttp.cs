using System.Net.Sockets;
using System.Text;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>
/// Requests exactly as written, without the client library normalising "..", "%2F" or backslashes, each written in one
/// piece before the answer is read.
/// </summary>
public static class RawHttp
{
    public static Task<int> GetStatusAsync(Uri server, string rawTarget) =>
        SendAsync(server, $"GET {rawTarget} HTTP/1.1", [], []);

    /// <summary>
    /// Sends the request line, the headers (Host and Connection: close are added) and the body in one write, so the
    /// server has all of it before it answers, and returns the status of the answer. A client library writes the body
    /// while the server may already refuse it and close: it then reports the cut connection, not the answer.
    /// </summary>
    public static async Task<int> SendAsync(Uri server, string requestLine, IEnumerable<string> headers, byte[] body)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        await using var stream = tcp.GetStream();
        var head = new StringBuilder(requestLine).Append("\r\n");
        foreach (var header in (string[])[$"Host: {server.Authority}", .. headers, "Connection: close"])
            head.Append(header).Append("\r\n");
        head.Append("\r\n");
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head.ToString()), .. body]);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var statusLine = await reader.ReadLineAsync() ?? "";
        return int.Parse(statusLine.Split(' ')[1]);
    }
}
