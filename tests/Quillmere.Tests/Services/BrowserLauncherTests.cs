/*
 * Checks which addresses BrowserLauncher.Open accepts and how the opening it returns is decided.
 * With recordOnly an accepted address is merely added to Opened; otherwise the program named by
 * Opener is run, and its exit, its absence or its still running after DecideSeconds settles IsDone
 * and Succeeded.
 */
using Quillmere.Platform.Device;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Tests.Services;

public sealed class BrowserLauncherTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a line logged by one case cannot satisfy
    /// another.
    /// </summary>
    private readonly Logger _log = new(null, null);

    [Theory]
    [InlineData("https://store.example/film/quillmere-1")]
    [InlineData("http://example.org/a?b=c&d=e")]
    public void Web_addresses_are_recorded_in_a_headless_run(string url)
    {
        var browser = new BrowserLauncher(_log, recordOnly: true);
        Assert.True(browser.Open(url).Succeeded);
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
        // Recording is off, yet the refusal is complete when Open returns: the checks below do not
        // wait.
        var browser = new BrowserLauncher(_log, recordOnly: false);
        var opening = browser.Open(url);
        Assert.True(opening.IsDone);
        Assert.False(opening.Succeeded);
        Assert.Empty(browser.Opened);
        Assert.Contains(_log.AllLines, l => l.Contains("only absolute http and https"));
    }

    [Theory]
    // opener, exit → the page was taken
    [InlineData("true", true)]
    [InlineData("false", false)]                           // an opener with no browser to hand the page to
    [InlineData("/nonexistent/quillmere-opener", false)]   // no opener at all: decided at once
    public void An_opener_that_fails_or_is_missing_says_so_and_one_that_runs_has_opened_the_page(string opener, bool taken)
    {
        var browser = new BrowserLauncher(_log, recordOnly: false) { Opener = opener };
        var opening = browser.Open("https://store.example/film");
        // The opener's exit is noticed some time after Open returns, so this polls for up to 10
        // seconds; the assert below reports a timeout.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!opening.IsDone && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.True(opening.IsDone);
        Assert.Equal(taken, opening.Succeeded);
    }

    [Fact]
    public void An_opener_still_running_after_a_moment_has_handed_the_page_to_a_browser_it_waits_for()
    {
        // The opener is a shell script that needs a Unix execute permission.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDir();
        var opener = dir.File("opener");
        // exec turns the shell into sleep, so the process lives 4 seconds; it has to outlast the
        // wait below.
        File.WriteAllText(opener, "#!/bin/sh\nexec sleep 4\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var opening = new BrowserLauncher(_log, recordOnly: false) { Opener = opener }.Open("https://store.example/film");
        Assert.False(opening.IsDone);
        // The extra 0.3 s carries the check past the moment of decision.
        Thread.Sleep(TimeSpan.FromSeconds(BrowserOpening.DecideSeconds + 0.3));
        Assert.True(opening.Succeeded);
    }
}
