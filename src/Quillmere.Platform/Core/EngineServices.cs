using Quillmere.Platform.Analytics;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Device;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Net;
using Quillmere.Platform.Resources;
using Quillmere.Platform.Storage;

namespace Quillmere.Platform.Core;

/// <summary>
/// The services an engine is given: the log, the children's profiles with their preferences, the data folder,
/// HTTP with the queue its replies come back through, the sound layer, the analytics sink, the shared random
/// generator, the browser and the packaged resources. <see cref="InFolders"/> puts them on disk as the app
/// runs; <see cref="InMemory"/> keeps the log, the preferences, the analytics and the data folder's files in
/// memory, so a test of a component needs no folder. The engine owns what it is given and disposes of it.
/// </summary>
public sealed record EngineServices
{
    public required Logger Logger { get; init; }

    /// <summary>The children who play; the engine's preferences are the current child's store.</summary>
    public required ProfileRegistry Profiles { get; init; }

    public required DataFolder Data { get; init; }

    /// <summary>Where finished requests wait for the main thread; <see cref="Http"/> posts to it, the engine drains it each frame.</summary>
    public required MainThreadQueue MainThread { get; init; }

    public required HttpService Http { get; init; }

    /// <summary>Makes the sound layer on the engine's unscaled clock (a window host may put a device's in its place later).</summary>
    public Func<Func<double>, AudioBackend> Audio { get; init; } = static clock => new SilentAudioBackend(clock);

    /// <summary>The sink both analytics services record into.</summary>
    public required AnalyticsLog Analytics { get; init; }

    public required SharedRandom Random { get; init; }

    public required BrowserLauncher Browser { get; init; }

    public required AssetStore Assets { get; init; }

    /// <summary>
    /// The app's services: the log, the analytics and the downloads in the data folder, the profiles and their
    /// preferences in the config folder; both folders are made when missing.
    /// </summary>
    public static EngineServices InFolders(EngineOptions options)
    {
        if (options.DataDir.Length == 0 || options.ConfigDir.Length == 0)
            throw new ArgumentException("Services on disk need the options' data and config folders.", nameof(options));
        Directory.CreateDirectory(options.DataDir);
        Directory.CreateDirectory(options.ConfigDir);
        var log = new Logger(Path.Combine(options.DataDir, Logger.FileName), options.EchoLog ? Console.Error : null);
        var profiles = new ProfileRegistry(options.ConfigDir, log);
        return Made(options, log, profiles, new DataFolder(options.DataDir), Path.Combine(options.DataDir, AnalyticsLog.FileName));
    }

    /// <summary>Services that write no file: the log, the preferences, the analytics and the data folder's files live in memory.</summary>
    public static EngineServices InMemory(EngineOptions options)
    {
        var log = new Logger(null, options.EchoLog ? Console.Error : null);
        return Made(options, log, ProfileRegistry.InMemory(log), DataFolder.InMemory(), analyticsFile: null);
    }

    private static EngineServices Made(EngineOptions options, Logger log, ProfileRegistry profiles, DataFolder data, string? analyticsFile)
    {
        var replies = new MainThreadQueue();
        return new EngineServices
        {
            Logger = log,
            Profiles = profiles,
            Data = data,
            MainThread = replies,
            Http = new HttpService(replies, log, options.RequestTimeout, options.DownloadTimeout),
            Analytics = new AnalyticsLog(analyticsFile, log, () => (profiles.Current.Id, options.LocalClock())),
            Random = new SharedRandom(),
            Browser = new BrowserLauncher(log, recordOnly: options.Headless),
            Assets = new AssetStore(options.AssetsRoot, log),
        };
    }
}
