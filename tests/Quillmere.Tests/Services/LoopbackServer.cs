/*
 * The constructor starts listening and launches AcceptLoop, which hands each connection to its own
 * Serve task without awaiting it, so requests can overlap. Serve reads the request, records it,
 * asks the handler for a reply and closes the connection. The Behaviour setting can cut that path
 * short or slow down the body. Dispose cancels the token that the loop and the delays watch. The
 * handler runs on background threads, so state it shares with a test needs its own protection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for driving the clients against real sockets. Each
/// connection carries one request; the handler decides the reply, or misbehaves on purpose.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// A reply. <paramref name="DeclaredLength"/> overrides the Content-Length sent (a larger one makes a cut-short
    /// body); <paramref name="OmitLength"/> sends none, so the body ends when the connection closes.
    /// </summary>
    public sealed record Reply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8",
        long? DeclaredLength = null, bool OmitLength = false)
    {
        public static Reply Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));
    }

    /// <summary>How the server treats a connection; Trickle sends the reply's body one byte every 200 ms.</summary>
    public enum Behaviour { Answer, DropAfterAccept, NeverAnswer, Trickle }

    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide. Port
    /// reads the actual number once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Reply> _handler;
    private readonly Behaviour _behaviour;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Request> _requests = new();

    public LoopbackServer(Func<Request, Reply>? handler = null, Behaviour behaviour = Behaviour.Answer)
    {
        _handler = handler ?? (_ => Reply.Text(200, "ok"));
        _behaviour = behaviour;
        // Listening begins before the constructor returns, so Url works at once and early
        // connections wait in the backlog.
        _listener.Start();
        _ = AcceptLoop();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path = "/") => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<Request> Requests
    {
        // Returns a copy taken under the lock, because Serve tasks may add to the list while a
        // test reads it.
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        // Binding to port 0 finds a free port, and stopping the listener frees it again, so a
        // connection to that number is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        // Cancels before stopping, so that Serve sees the token set and ignores errors caused by
        // the shutdown.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancellation from Dispose arrives here as an exception and is the normal way out of
            // the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                switch (_behaviour)
                {
                    case Behaviour.DropAfterAccept:
                        client.Client.LingerState = new LingerOption(true, 0); // reset, not a polite close
                        return;
                    case Behaviour.NeverAnswer:
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                }
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                // Recorded before the reply is sent, so a test that has received its reply is sure
                // to find the request in Requests.
                lock (_requests) _requests.Add(request);
                var reply = _handler(request);
                // Without a length the client reads until the connection closes. A DeclaredLength
                // above the real size makes it wait for bytes that never come.
                var length = reply.OmitLength ? "" : $"Content-Length: {reply.DeclaredLength ?? reply.Body.Length}\r\n";
                var head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Type: {reply.ContentType}\r\n" +
                           $"{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                if (_behaviour == Behaviour.Trickle)
                    foreach (var b in reply.Body)
                    {
                        // The headers have already gone out in full, so only the body is slow: 100
                        // bytes take about 20 s.
                        await stream.WriteAsync(new[] { b }, _stop.Token);
                        await Task.Delay(200, _stop.Token);
                    }
                else
                    await stream.WriteAsync(reply.Body);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
            }
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            // Reads a single byte at a time, so nothing beyond the blank line is consumed and the
            // body is still in the stream for ReadExactlyAsync.
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed before the headers ended");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        // A request without Content-Length, such as a plain GET, gets an empty body, and the read
        // below returns at once.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body);
        return new Request(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
