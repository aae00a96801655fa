namespace Quillmere.ContentServer.Hosting;

/// <summary>Who a request came from: the connection's address, or the one a known proxy forwarded (see <see cref="ProxyTrust"/>).</summary>
public static class ClientAddress
{
    public static string Of(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } address
            ? (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString()
            : "unknown";
}
