/*
 * Checks which addresses BrowserLauncher accepts: absolute http and https ones are recorded, while
 * others return false and leave a log line.
 */
using Quillmere.Platform.Device;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Tests.Services;

public sealed class BrowserLauncherTests
{
    private readonly Logger _log = new(null, null);

    [Theory]
    [InlineData("https://store.example/film/quillmere-1")]
    [InlineData("http://example.org/a?b=c&d=e")]
    public void Web_addresses_are_recorded_in_a_headless_run(string url)
    {
        var browser = new BrowserLauncher(_log, recordOnly: true);
        Assert.True(browser.Open(url));
        Assert.Equal([url], browser.Opened);
    }

    [Theory]
    [InlineData("")]
    [InlineData("iTunes - No link")]
    [InlineData("store.example/film")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("/usr/bin/calc")]
    [InlineData("--help")]
    [InlineData("https://")]
    public void Anything_else_is_refused_with_a_log_line(string url)
    {
        var browser = new BrowserLauncher(_log, recordOnly: false);
        Assert.False(browser.Open(url));
        Assert.Empty(browser.Opened);
        Assert.Contains(_log.AllLines, l => l.Contains("only absolute http and https"));
    }
}
