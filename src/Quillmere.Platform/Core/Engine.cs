using Quillmere.Platform.Analytics;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Device;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Input;
using Quillmere.Platform.Net;
using Quillmere.Platform.Resources;
using Quillmere.Platform.Storage;
using Quillmere.Platform.Timing;
using Quillmere.Platform.Tweens;

namespace Quillmere.Platform.Core;

/// <summary>
/// The runtime: owns the scheduler, the scenes, input and the services it is given (<see cref="EngineServices"/>),
/// and runs frames. Components reach it through <see cref="Component.Engine"/>; the static facades reach the
/// engine that last ran on the thread, <see cref="Current"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<object> _destroyQueue = [];
    private readonly List<Component> _frameComponents = [];

    /// <summary>An engine with the app's services on disk, in the folders of the options.</summary>
    public Engine(EngineOptions options) : this(options, EngineServices.InFolders(options)) { }

    public Engine(EngineOptions options, EngineServices services)
    {
        Options = options;
        Logger = services.Logger;
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        TweenRunner = new TweenRunner(Scheduler);
        Audio = services.Audio(() => Scheduler.UnscaledTime);
        Profiles = services.Profiles;
        Data = services.Data;
        MainThread = services.MainThread;
        Http = services.Http;
        Analytics = services.Analytics;
        CustomEvents = new EngineAnalytics(Analytics);
        AnalyticsClient = new AnalyticsClient(Analytics);
        Random = services.Random;
        if (options.Seed is { } seed) Random.Seed(seed);
        Browser = services.Browser;
        Assets = services.Assets;
        Pictures = new PicturePreparation();
        _current = this;
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");
    public static Engine? CurrentOrNull => _current;

    public EngineOptions Options { get; }
    public Logger Logger { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public TweenRunner TweenRunner { get; }
    public AudioBackend Audio { get; set; }
    /// <summary>The preferences of the child playing now (<see cref="Profiles"/>).</summary>
    public PreferencesStore Prefs => Profiles.Prefs;

    /// <summary>The children who play on this computer, each with preferences of their own.</summary>
    public ProfileRegistry Profiles { get; }
    public DataFolder Data { get; }
    public MainThreadQueue MainThread { get; }
    public HttpService Http { get; }
    public AnalyticsLog Analytics { get; }

    /// <summary>Pictures decoded and uploaded ahead of the frame that first shows them.</summary>
    public PicturePreparation Pictures { get; }

    /// <summary>The engine's custom-event service.</summary>
    public EngineAnalytics CustomEvents { get; }

    /// <summary>The analytics client with its dependency check and one-parameter events.</summary>
    public AnalyticsClient AnalyticsClient { get; }
    public SharedRandom Random { get; }
    public BrowserLauncher Browser { get; }
    public Clipboard Clipboard { get; } = new();
    public AssetStore Assets { get; }

    /// <summary>What the frames of the current scene cost; the frame drivers add to it.</summary>
    public FrameStats FrameStats { get; } = new();

    /// <summary>The window's size in pixels (the reference canvas when headless).</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (2048, 1536);

    /// <summary>The sleep time-out asked for (-1: never sleep); recorded, the desktop has none.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Whether the back key may leave the app.</summary>
    public bool BackKeyLeavesApp { get; set; } = true;

    /// <summary>
    /// While paused (the window is in the background or minimised) a frame does nothing: no time passes,
    /// nothing runs and every sound holds where it is, until the game resumes from the same moment.
    /// </summary>
    public bool Paused
    {
        get => Scheduler.Paused;
        set
        {
            if (Scheduler.Paused == value) return;
            Scheduler.Paused = value;
            if (value) Audio.PauseAll();
            else Audio.ResumeAll();
            Logger.Write(value ? "Paused." : "Resumed.");
        }
    }

    /// <summary>
    /// Real seconds until something the engine runs may change the picture without any input: 0 when the next
    /// frame may already (a tween runs, a sequence waits for a frame, a scene is to be loaded, a reply is to be
    /// handed over), a short poll while a request is on its way, pictures are decoded or a sound needs feeding,
    /// else the time to the next timed step or repeating call; null when only input can change anything.
    /// What the components' own frame hooks change is seen by comparing the frames themselves.
    /// </summary>
    public double? NextChangeIn()
    {
        if (TweenRunner.Count > 0 || Scenes.HasPendingLoad || MainThread.Pending > 0) return 0;
        var next = Scheduler.NextDueIn();
        if (Http.Transferring > 0 || Pictures.Pending) next = Scheduler.Earlier(next, Timing.Wait.PollSeconds);
        return Scheduler.Earlier(next, Audio.UpdateDueIn);
    }

    public bool QuitRequested => _quitRequested || Volatile.Read(ref _quitFromOutside);
    public bool IsRunningFrame { get; private set; }

    private bool _quitRequested, _quitFromOutside;

    public void RequestQuit()
    {
        if (_quitRequested) return;
        _quitRequested = true;
        Logger.Write("Quit requested.");
    }

    /// <summary>A quit asked for from another thread (a signal); the frame loop sees it at its next frame.</summary>
    public void RequestQuitFromAnyThread() => Volatile.Write(ref _quitFromOutside, true);

    /// <summary>Loads a scene at once (between frames), as the first scene of a run.</summary>
    public void LoadSceneNow(string name)
    {
        _current = this;
        Input.Reset();
        Scenes.LoadNow(name);
    }

    /// <summary>Runs one frame of the given length (the fixed step when none is given).</summary>
    public void Step(float? seconds = null)
    {
        _current = this;
        if (Paused)
        {
            Input.Frame.ClearEvents();
            return;
        }
        if (Options.DeterministicClock) WaitForRequests();
        IsRunningFrame = true;
        try
        {
            Scheduler.Advance(seconds ?? Options.FixedStep);
            DrainReplies();
            Input.Process();
            RunComponents();
            Scheduler.RunSequences();
            Scheduler.RunRepeating();
            TweenRunner.Advance(Scheduler.DeltaTime, Scheduler.UnscaledDeltaTime);
            Audio.Update();
        }
        finally
        {
            IsRunningFrame = false;
        }
        EndOfFrame();
        Input.Frame.ClearEvents();
        // The ring follows what the frame opened or closed before it is drawn.
        Input.Navigation.Refresh();
    }

    /// <summary>
    /// Headless time stands still while a request is on its way, so runs repeat exactly. The replies are
    /// delivered inside the frame, as in the window, so their handlers see a running frame.
    /// </summary>
    private void WaitForRequests()
    {
        while (Http.Transferring > 0) Thread.Sleep(1);
    }

    /// <summary>Delivers finished requests; a failing handler is logged and the rest wait for the next frame.</summary>
    private void DrainReplies()
    {
        try { MainThread.Drain(); }
        catch (Exception e) { ReportFault("a reply handler", e); }
    }

    /// <summary>
    /// Starts and updates the components that are live when the frame begins; objects shown or made by a
    /// hook wait for the next frame. The list is kept between frames so that an idle frame allocates nothing.
    /// </summary>
    private void RunComponents()
    {
        var live = _frameComponents;
        Scenes.CollectLiveComponents(live);
        try
        {
            foreach (var c in live)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Lifecycle.Call(c, Lifecycle.Hook.OnStart);
            }
            foreach (var c in live)
                if (c.Started && c.IsActiveAndEnabled) Lifecycle.Call(c, Lifecycle.Hook.OnUpdate);
        }
        finally
        {
            // Destroyed components must not stay reachable until the next frame.
            live.Clear();
        }
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    private void EndOfFrame()
    {
        // By index, without a copy: the hooks run outside the frame, where a destroy happens at once.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i] is ScreenObject o) o.DestroyNow();
            else if (_destroyQueue[i] is Component c) Lifecycle.DestroyComponent(c);
        }
        _destroyQueue.Clear();
        if (Scenes.HasPendingLoad)
        {
            Input.Reset();
            Scenes.ApplyPendingLoad();
        }
        Profiles.SaveChanged();
    }

    /// <summary>Logs a fault in app code; the frame goes on.</summary>
    public void LogFault(string where, Exception e) => Logger.Write(FaultLine(where, e) + Environment.NewLine + e.StackTrace);

    /// <summary>Like <see cref="LogFault"/>, for code that knows no engine (a listener list): the thread's engine's log, else standard error.</summary>
    public static void ReportFault(string where, Exception e) => ReportFault(_current, where, e);

    /// <summary>Logs the fault in the engine's log, or on standard error when the object that failed is in no engine's scene.</summary>
    public static void ReportFault(Engine? engine, string where, Exception e)
    {
        if (engine != null) engine.LogFault(where, e);
        else Console.Error.WriteLine(FaultLine(where, e));
    }

    private static string FaultLine(string where, Exception e) => $"Error in {where}: {e.GetType().Name}: {e.Message}";

    public void Dispose()
    {
        Profiles.SaveChanged();
        Audio.Shutdown();
        Http.Dispose();
        // The log and the analytics keep what they hold in memory; only their open files are let go.
        Analytics.Dispose();
        Logger.Dispose();
        if (_current == this) _current = null;
    }
}
