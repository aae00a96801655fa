/*
 * Checks how LaunchOptions.Parse turns a command line and an environment lookup into either
 * options or an error text. The tests go through a small helper that splits a string into
 * arguments and stands in for the environment.
 */
using Quillmere.Platform.Hosting;

namespace Quillmere.Tests.EngineCore;

public class LaunchOptionsTests
{
    /// <summary>
    /// The lookup answers for a single name, so variables set on the machine cannot affect the
    /// result. Splitting at spaces means that no argument can contain one.
    /// </summary>
    private static (LaunchOptions? Options, string? Error) Parse(string args, string? envBase = null) =>
        LaunchOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            name => name == "QUILLMERE_BASE_URL" ? envBase : null);

    [Fact]
    public void Every_flag_is_read_and_the_defaults_hold_without_them()
    {
        var (none, _) = Parse("");
        Assert.Equal(("Main", 60, "http://127.0.0.1:5080", false), (none!.Scene, none.Fps, none.BaseUrl, none.Headless));

        var (o, error) = Parse("--headless --script s.txt --data-dir /tmp/q --base-url http://10.1.2.3:9000/ --seed 7 --fps 30 --scene Memory");
        Assert.Null(error);
        // The base address comes back without its trailing slash.
        Assert.Equal((true, "s.txt", "/tmp/q", "http://10.1.2.3:9000", 7, 30, "Memory"),
            (o!.Headless, o.Script, o.DataDir, o.BaseUrl, o.Seed, o.Fps, o.Scene));
        Assert.Equal("/tmp/q", o.ResolveDataDir());
        Assert.Equal(Path.Combine("/tmp/q", "config"), o.ResolveConfigDir());
    }

    /// <summary>
    /// In the last case the next flag must not be swallowed as the value of --script.
    /// </summary>
    [Theory]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--fps 0", "--fps must be above 0")]
    [InlineData("--base-url ftp://x", "--base-url needs an http or https address")]
    [InlineData("--script --headless", "--script needs a value")]
    public void A_wrong_command_line_says_what_is_wrong(string args, string message)
    {
        var (o, error) = Parse(args);
        Assert.Null(o);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("https://content.example/", null, "https://content.example")]
    [InlineData("not an address", "QUILLMERE_BASE_URL needs an http or https address", null)]
    public void The_environment_gives_the_base_address_unless_the_flag_does(string envBase, string? message, string? expected)
    {
        var (o, error) = Parse("", envBase);
        Assert.Equal(expected, o?.BaseUrl);
        if (message != null) Assert.Contains(message, error);
        // The flag wins even when the environment holds an address that would be refused on its
        // own.
        Assert.Equal("http://127.0.0.1:6000", Parse("--base-url http://127.0.0.1:6000", envBase).Options!.BaseUrl);
    }
}
