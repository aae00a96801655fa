using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Quillmere.ContentServer.Configuration;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Which proxies may say who the client is. Only the addresses and networks in the settings are believed (not even
/// loopback by default), so a client that talks to the server directly cannot choose its address with X-Forwarded-For.
/// A bad entry stops the start while the server is being built.
/// </summary>
public static class ProxyTrust
{
    public static void Configure(ForwardedHeadersOptions forwarded, ContentServerOptions server)
    {
        forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        // Entries are read from the nearest hop outwards while each hop is a known proxy; the first other address is the client.
        forwarded.ForwardLimit = null;

        foreach (var text in server.KnownProxies)
            forwarded.KnownProxies.Add(IPAddress.TryParse(text, out var address)
                ? address
                : throw new StartupSettingException(ServerDefaults.KnownProxiesSetting, $"\"{text}\" is not an IP address"));
        foreach (var text in server.KnownNetworks)
            forwarded.KnownIPNetworks.Add(System.Net.IPNetwork.TryParse(text, out var network)
                ? network
                : throw new StartupSettingException(ServerDefaults.KnownNetworksSetting, $"\"{text}\" is not a network in CIDR form (10.0.0.0/8)"));
    }
}
