/*
 * Sends a request and judges the answer without an HTTP client in between that could repair or
 * hide anything. SendAsync writes on one task while it reads on another, so a server that answers
 * before taking the whole body can't stall the exchange. The collected bytes go to Parse, which
 * walks the header blocks and uses Dechunk for chunked bodies. A bad answer comes back as an
 * Outcome with a Problem text, while a failed connection attempt throws.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>
/// One request sent byte for byte over its own connection, and the answer read to the end and checked for being a
/// well-formed HTTP/1.1 response: status line, header lines, and a body whose length matches what the headers say.
/// </summary>
public static partial class RawExchange
{
    /// <summary>
    /// ResetWhileSending means that not one byte of an answer arrived; as soon as there are bytes,
    /// Parse decides between the other two.
    /// </summary>
    public enum Kind { Response, ResetWhileSending, Malformed }

    /// <summary>
    /// Status is 0 and Headers and Body are empty unless Kind is Response, and then Problem is
    /// empty.
    /// </summary>
    public sealed record Outcome(Kind Kind, int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body, string Problem)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// The limit covers connecting, sending and reading together. isHead has to match the method in
    /// the head, because the answer to a HEAD may announce a length without sending a body.
    /// </summary>
    public static async Task<Outcome> SendAsync(Uri server, byte[] head, byte[] body, bool isHead, TimeSpan limit)
    {
        using var deadline = new CancellationTokenSource(limit);
        using var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(server.Host, server.Port, deadline.Token);
        var stream = tcp.GetStream();
        var sending = Task.Run(async () =>
        {
            try
            {
                await stream.WriteAsync(head, deadline.Token);
                // In slices, so the server can answer and close in between, as it does for a body it will not read.
                for (var at = 0; at < body.Length; at += 64 * 1024)
                    await stream.WriteAsync(body.AsMemory(at, Math.Min(64 * 1024, body.Length - at)), deadline.Token);
                // No half-close: the server would take it for a client that went away.
                return true;
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { return false; }
        });

        var received = new MemoryStream();
        var reset = false;
        try
        {
            // Reading ends normally when the server closes the connection, so the request has to
            // ask for that with Connection: close.
            var buffer = new byte[64 * 1024];
            int n;
            while ((n = await stream.ReadAsync(buffer, deadline.Token)) > 0) received.Write(buffer, 0, n);
        }
        catch (OperationCanceledException)
        {
            return Malformed($"no complete answer within {limit.TotalSeconds} s ({received.Length} bytes)");
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // What came in before the reset is kept and still parsed, since the answer may already
            // be whole.
            reset = true;
        }
        var sentAll = await sending;
        // A failed send counts only when nothing was received: a server may refuse a large body,
        // answer and close. A clean close without any bytes after a full send goes on to Parse and
        // becomes Malformed.
        if (received.Length == 0 && (reset || !sentAll))
            return new Outcome(Kind.ResetWhileSending, 0, new Dictionary<string, string>(), [], "the connection was reset before an answer");
        return Parse(received.ToArray(), isHead, reset);
    }

    /// <summary>Checks the bytes of one answer (1xx interim answers first, then the final one).</summary>
    public static Outcome Parse(byte[] bytes, bool isHead, bool reset = false)
    {
        // Start of the block being read. After "HTTP/1.1 100 Continue" and its empty line it moves
        // to 25, and the loop reads the next status line from there.
        var at = 0;
        while (true)
        {
            var end = IndexOf(bytes, "\r\n\r\n"u8, at);
            if (end < 0) return Malformed($"the header block does not end ({bytes.Length - at} bytes)");
            var lines = Encoding.Latin1.GetString(bytes, at, end - at).Split("\r\n");
            var status = StatusLine().Match(lines[0]);
            if (!status.Success) return Malformed($"bad status line \"{lines[0]}\"");
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                var h = HeaderLine().Match(line);
                if (!h.Success) return Malformed($"bad header line \"{line}\"");
                // A repeated header keeps its last value, and names match without regard to case.
                headers[h.Groups[1].Value] = h.Groups[2].Value.Trim();
            }
            at = end + 4;
            var code = int.Parse(status.Groups[1].Value);
            if (code is >= 100 and < 200) continue;

            var rest = bytes.AsSpan(at);
            byte[] body;
            // Comes before the length checks because these answers have no body even when a
            // Content-Length is present. Transfer-Encoding is then tried before Content-Length, as
            // HTTP gives it precedence.
            if (isHead || code is 204 or 304) body = [];
            else if (headers.TryGetValue("Transfer-Encoding", out var te) && te.Contains("chunked", StringComparison.OrdinalIgnoreCase))
            {
                if (Dechunk(rest) is not { } decoded) return Malformed("the chunked body is not whole");
                body = decoded;
            }
            else if (headers.TryGetValue("Content-Length", out var cl))
            {
                if (!long.TryParse(cl, out var length) || length < 0) return Malformed($"bad Content-Length \"{cl}\"");
                // Both directions are refused: with a length of 10, 8 bytes are a cut body and 12
                // bytes leave 2 that belong to nothing.
                if (rest.Length < length) return Malformed($"the body has {rest.Length} of {length} bytes");
                if (rest.Length > length) return Malformed($"{rest.Length - length} bytes follow the body");
                body = rest.ToArray();
            }
            else body = rest.ToArray(); // ended by the close of the connection
            // Without a length only a clean close marks the end of the body, so after a reset
            // nobody can tell whether it is whole. With a length or chunks, the checks above have
            // settled that.
            if (reset && !isHead && !headers.ContainsKey("Content-Length") && !headers.ContainsKey("Transfer-Encoding"))
                return Malformed("a body without length ended by a reset");
            return new Outcome(Kind.Response, code, headers, body, "");
        }
    }

    /// <summary>
    /// Returns null when the data stops before the final chunk is complete. For
    /// "5\r\nhello\r\n0\r\n\r\n" the first size line ends at 1, the data starts at 3, the next size
    /// line at 10, and the result is "hello".
    /// </summary>
    private static byte[]? Dechunk(ReadOnlySpan<byte> data)
    {
        var body = new MemoryStream();
        var at = 0;
        while (true)
        {
            var lineEnd = IndexOf(data, "\r\n"u8, at);
            if (lineEnd < 0) return null;
            // A chunk extension after a semicolon is dropped.
            var sizeText = Encoding.ASCII.GetString(data[at..lineEnd]).Split(';')[0].Trim();
            // Eight hex digits can set the sign bit, so "FFFFFFFF" parses as -1; hence the check
            // for a negative size.
            if (!int.TryParse(sizeText, System.Globalization.NumberStyles.HexNumber, null, out var size) || size < 0) return null;
            at = lineEnd + 2;
            if (size == 0) return IndexOf(data, "\r\n"u8, at) >= 0 ? body.ToArray() : null;
            if (data.Length < at + size + 2) return null;
            body.Write(data.Slice(at, size));
            at += size + 2;
        }
    }

    /// <summary>
    /// Returns a position in the whole data, not in the slice searched, or -1. The start may equal
    /// the length but not exceed it.
    /// </summary>
    private static int IndexOf(ReadOnlySpan<byte> data, ReadOnlySpan<byte> what, int from)
    {
        var i = data[from..].IndexOf(what);
        return i < 0 ? -1 : from + i;
    }

    private static Outcome Malformed(string problem) => new(Kind.Malformed, 0, new Dictionary<string, string>(), [], problem);

    [GeneratedRegex(@"^HTTP/1\.[01] (\d{3})(?: [^\r\n]*)?$")]
    private static partial Regex StatusLine();

    /// <summary>
    /// The name allows no space, so "Name : x" is refused, while an empty value is accepted.
    /// </summary>
    [GeneratedRegex(@"^([!#$%&'*+.^_`|~0-9A-Za-z-]+):([^\r\n]*)$")]
    private static partial Regex HeaderLine();
}
