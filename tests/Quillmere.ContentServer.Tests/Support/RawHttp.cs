using System.Net.Sockets;
using System.Text;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>Sends a request line exactly as written, without the client library normalising "..", "%2F" or backslashes.</summary>
public static class RawHttp
{
    public static async Task<int> GetStatusAsync(Uri server, string rawTarget)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        await using var stream = tcp.GetStream();
        var request = $"GET {rawTarget} HTTP/1.1\r\nHost: {server.Authority}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var statusLine = await reader.ReadLineAsync() ?? "";
        return int.Parse(statusLine.Split(' ')[1]);
    }
}
