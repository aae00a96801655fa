using Microsoft.Playwright;

namespace Quillmere.ContentServer.Console.Tests.Support;

/// <summary>
/// Debian's Chromium under Playwright, one browser per test class so that the classes run side by side (each test
/// opens a context of its own).
/// Playwright cannot fetch a browser of its own here, so it is given the installed one: QUILLMERE_CHROMIUM, or
/// chromium on the PATH. Without one the browser tests are skipped with the package to install; CI sets
/// QUILLMERE_REQUIRE_BROWSER, and there a missing browser fails them instead.
/// </summary>
public sealed class Chromium : IAsyncLifetime
{
    public const string PathVariable = "QUILLMERE_CHROMIUM";
    public const string RequiredVariable = "QUILLMERE_REQUIRE_BROWSER";

    // Without these, Chromium keeps trying hosts that this machine's closed network refuses.
    private static readonly string[] Arguments =
        ["--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync"];

    private IPlaywright? _playwright;
    private IBrowser? _browser;
    private string? _missing;

    public async Task InitializeAsync()
    {
        var executable = Find();
        if (executable is null)
        {
            _missing = $"No Chromium: install Debian's package (apt-get install chromium) or set {PathVariable} to a Chromium executable";
            return;
        }
        _playwright = await Playwright.CreateAsync();
        _browser = await _playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions { ExecutablePath = executable, Headless = true, Args = Arguments });
    }

    private const float ActionTimeoutMs = 120_000;

    /// <summary>A fresh context (its own cookies) and a page in it; skips or fails the calling test when there is no browser.</summary>
    public async Task<IPage> NewPageAsync(Uri server)
    {
        if (_browser is null)
        {
            if (Environment.GetEnvironmentVariable(RequiredVariable) is { Length: > 0 })
                throw new InvalidOperationException($"{_missing}, but {RequiredVariable} says the browser tests must run here");
            throw new SkipException(_missing);
        }
        var context = await _browser.NewContextAsync(new BrowserNewContextOptions { BaseURL = server.ToString(), ViewportSize = new() { Width = 1280, Height = 900 } });
        // The test command runs every project at once; a page that waits for a busy server needs longer than Playwright's 30 s.
        context.SetDefaultTimeout(ActionTimeoutMs);
        context.SetDefaultNavigationTimeout(ActionTimeoutMs);
        return await context.NewPageAsync();
    }

    private static string? Find()
    {
        if (Environment.GetEnvironmentVariable(PathVariable) is { Length: > 0 } given)
            return File.Exists(given) ? given : null;
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .SelectMany(dir => new[] { Path.Combine(dir, "chromium"), Path.Combine(dir, "chromium-browser") })
            .FirstOrDefault(File.Exists);
    }

    public async Task DisposeAsync()
    {
        if (_browser is not null) await _browser.DisposeAsync();
        _playwright?.Dispose();
    }
}
