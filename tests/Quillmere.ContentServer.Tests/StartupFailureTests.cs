/*
 * Runs the server program once per bad setting and checks how it ends. Each row of
 * UnusableSettings gives a configuration key, a value and a fragment of the expected message; the
 * test passes the pair to ServerProcess.RunAsync with a temporary folder, then examines exit code,
 * standard error and combined output. ClosedPort supplies the one row that needs a port refusing
 * connections.
 */
using System.Net;
using System.Net.Sockets;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

/// <summary>A setting the server cannot start with ends the program with one plain line naming it, and exit code 3.</summary>
public sealed class StartupFailureTests
{
    /// <summary>
    /// Placed in two of the connection strings and then searched for in the output, so it must be
    /// text that no ordinary message would contain.
    /// </summary>
    private const string Password = "not-for-the-log";

    public static TheoryData<string, string, string> UnusableSettings => new()
    {
        { "ConnectionStrings:Content", $"Host=127.0.0.1;Port={ClosedPort()};Username=quillmere;Password={Password}", "cannot open the PostgreSQL database" },
        { "ConnectionStrings:Content", "not a connection string", "is not a readable connection string" },
        { "ConnectionStrings:Content", $"Host=127.0.0.1;Colour=blue;Password={Password}", "is not a usable PostgreSQL connection string" },
        { "ConnectionStrings:Content", "Data Source=/nonexistent-folder/content.db", "cannot open the SQLite database" },
        { "ConnectionStrings:Content", "Flavour=vanilla", "names neither a PostgreSQL server" },
        { "ContentServer:KnownProxies:0", "not-an-address", "is not an IP address" },
        { "ContentServer:KnownNetworks:0", "10.0.0.0/33", "is not a network in CIDR form" },
    };

    [Theory]
    [MemberData(nameof(UnusableSettings))]
    public async Task AnUnusableSettingStopsTheStartWithOneLineNamingIt(string setting, string value, string reason)
    {
        using var data = new TempFolder("quillmere-process");
        var (code, output, error) = await ServerProcess.RunAsync(data.Root, new Dictionary<string, string> { [setting] = value }, TimeSpan.FromSeconds(60));

        Assert.Equal(3, code);
        // Trimming and dropping empty entries removes the final line break and any carriage
        // return; Single then fails on no line as well as on two.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // A list entry ("…:KnownProxies:0") is named by its list.
        Assert.StartsWith((setting.EndsWith(":0", StringComparison.Ordinal) ? setting[..^2] : setting) + ": ", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain(Password, output + error);
        // .NET stack trace frames begin this way, so a match means an exception was printed in
        // full.
        Assert.DoesNotContain("   at ", output + error);
        Assert.DoesNotContain("Now listening", output);
    }

    /// <summary>A port nothing listens on: bound for a moment by the test itself, then released.</summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 lets the system choose, and the chosen number can be read only after Start.
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
