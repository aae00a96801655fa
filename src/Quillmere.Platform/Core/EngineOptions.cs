namespace Quillmere.Platform.Core;

/// <summary>How an engine is set up: folders, clock and the content server's base address. The services are given apart (<see cref="EngineServices"/>).</summary>
public sealed record EngineOptions
{
    /// <summary>Packaged resources; by default the "assets" folder beside the program.</summary>
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The data folder: caches, downloads, log and analytics (none for services kept in memory).</summary>
    public string DataDir { get; init; } = "";

    /// <summary>The folder of the profiles and their preferences (none for services kept in memory).</summary>
    public string ConfigDir { get; init; } = "";

    /// <summary>No window: every frame advances the clock by <see cref="FixedStep"/>.</summary>
    public bool Headless { get; init; } = true;

    public float FixedStep { get; init; } = 1f / 60f;

    /// <summary>Time stands still while an HTTP request is on its way (headless runs and play scripts).</summary>
    public bool DeterministicClock { get; init; } = true;

    public int? Seed { get; init; }

    /// <summary>The content server's base address, without a trailing slash.</summary>
    public string BaseUrl { get; init; } = Hosting.LaunchOptions.DefaultBaseUrl;

    /// <summary>How long a request, and a download, may take before it fails; a test of slow servers shortens them.</summary>
    public TimeSpan RequestTimeout { get; init; } = Net.HttpService.DefaultTimeout;

    public TimeSpan DownloadTimeout { get; init; } = Net.HttpService.DefaultDownloadTimeout;

    /// <summary>The local date and time: the day a child's play counts for, and when an analytics event happened. Tests set their own.</summary>
    public Func<DateTime> LocalClock { get; init; } = () => DateTime.Now;

    /// <summary>Echo log lines to standard error.</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>For tests: the packaged resources (the app's own, or another folder's), a quiet log, no folders.</summary>
    public static EngineOptions ForTests(string? assetsRoot = null) => new()
    {
        AssetsRoot = assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"),
        EchoLog = false,
    };

    /// <summary>Folders for tests: everything inside one temporary folder, quiet log.</summary>
    public static EngineOptions InFolder(string dir, string? assetsRoot = null) =>
        ForTests(assetsRoot) with { DataDir = Path.Combine(dir, "data"), ConfigDir = Path.Combine(dir, "config") };
}
