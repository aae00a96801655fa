/*
 * Listens on a loopback port and copies bytes both ways between each accepted client and one fixed
 * target. The constructor starts a single accept loop, which hands each connection to an unawaited
 * relay task. Relay tasks and Cut share the list of open clients under its lock, while Cut and
 * Mend steer the loop through a volatile flag. Disposal cancels the token that the loop and the
 * relays watch.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>
/// Passes TCP connections on loopback through to a database server. Cutting it drops every connection and turns new
/// ones away, as a database that went down would; mending it lets them through again. The database itself runs on.
/// </summary>
public sealed class TcpRelay : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint _target;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _open = [];
    private readonly Task _accepting;
    private volatile bool _cut;

    public TcpRelay(string host, int port)
    {
        _target = new IPEndPoint(IPAddress.Parse(host), port);
        _listener.Start();
        // Port 0 asked the system for a free port, so the real number is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = AcceptAsync();
    }

    public int Port { get; }

    public void Cut()
    {
        _cut = true;
        lock (_open)
        {
            foreach (var client in _open)
                client.Dispose();
            _open.Clear();
        }
    }

    public void Mend() => _cut = false;

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var incoming = await _listener.AcceptTcpClientAsync(_stop.Token);
                // The listener keeps running during a cut, so a client may connect and then find
                // its connection closed.
                if (_cut)
                    incoming.Dispose();
                else
                    _ = RelayAsync(incoming);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    private async Task RelayAsync(TcpClient incoming)
    {
        var outgoing = new TcpClient();
        lock (_open)
        {
            _open.Add(incoming);
            _open.Add(outgoing);
        }
        try
        {
            await outgoing.ConnectAsync(_target, _stop.Token);
            // Whichever direction ends first ends the wait, and closing both clients below then
            // stops the other copy.
            await Task.WhenAny(
                incoming.GetStream().CopyToAsync(outgoing.GetStream(), _stop.Token),
                outgoing.GetStream().CopyToAsync(incoming.GetStream(), _stop.Token));
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
        }
        finally
        {
            incoming.Dispose();
            outgoing.Dispose();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        Cut();
        // The loop must have ended before the token source it uses is disposed.
        await _accepting;
        _stop.Dispose();
    }
}
