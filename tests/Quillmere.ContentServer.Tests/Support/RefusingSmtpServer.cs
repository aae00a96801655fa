/*
 * Listens on a loopback port chosen by the system and speaks just enough SMTP for a client to
 * reach the sender step and be refused. The constructor starts AcceptAsync, which hands each
 * connection to its own ServeAsync. Both loops watch the same cancellation source, which Dispose
 * cancels to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>An SMTP server on loopback that greets, then refuses every sender with 550.</summary>
public sealed class RefusingSmtpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public int Port { get; }

    public RefusingSmtpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Not awaited, so the constructor returns at once; the listener is already started, and
        // early connections wait in its queue.
        _ = AcceptAsync();
    }

    private async Task AcceptAsync()
    {
        try
        {
            // Serving is not awaited either, so one slow client does not hold up the next.
            while (!_stop.IsCancellationRequested)
                _ = ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII);
                await using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
                await writer.WriteLineAsync("220 refusing.test ESMTP");
                // A null line means the client closed the connection, which ends the session
                // without QUIT.
                while (await reader.ReadLineAsync(_stop.Token) is { } line)
                {
                    var verb = line.Split(' ')[0].ToUpperInvariant();
                    await writer.WriteLineAsync(verb switch
                    {
                        "EHLO" or "HELO" => "250 refusing.test",
                        "QUIT" => "221 bye",
                        "MAIL" => "550 5.7.1 sender refused",
                        _ => "503 5.5.1 bad sequence",
                    });
                    if (verb == "QUIT")
                        return;
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException)
            {
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
