using System.Diagnostics;
using System.Runtime;
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Audio;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Input;
using Quillmere.Platform.Raylib.Native;
using Quillmere.Platform.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// The desktop window: opens it, runs the game for a player, or hands out a frame driver that runs a play
/// script with the fixed step. A frame is drawn only where it looks different from the one before (see
/// <see cref="FramePainter"/>); while nothing moves and nothing is due, the player's window sleeps until
/// input or the next timed event, and shows nothing new. For a player it opens where it was last time,
/// switches fullscreen on F11 and Alt+Enter, reads the gamepads and pauses the game while it is in the
/// background; a play script always gets the default window, so its screenshots are the same everywhere.
/// </summary>
public sealed class RaylibWindowHost : IWindowHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PadReader _pads = new();
    private Engine? _engine;
    private TextureCache? _textures;
    private FontCache? _fonts;
    private RaylibRenderer? _renderer;
    private FramePainter? _painter;
    private EmbeddedGlfw? _glfw;
    private readonly FrameChanges _changes = new();
    private Scene? _drawnScene;
    private (int, int) _drawnSize;
    private bool _open;
    private WindowRect _windowed;

    /// <summary>Keeps the window's picture in a texture even where the back buffer could hold it (for checks of that way).</summary>
    internal bool KeepPictureInTexture { get; init; }

    private Engine Engine => _engine ?? throw new InvalidOperationException("The window is not open.");
    private RaylibRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open.");

    public bool Open(Engine engine)
    {
        _engine = engine;
        if (DisplayProbe.Problem() is { } problem)
        {
            engine.Logger.Write(problem + " The window cannot open.");
            return false;
        }
        NativeHeap.KeepLargeBlocksMapped();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the pictures bring their own soft edges, and a frame is kept in a texture that has
        // none. Measured on a software renderer, the menu drawn 60 times a second cost 431 % of a core with 4x
        // multisampling and 214 % without (bench/README.md).
        // Hidden until it stands where it belongs; a high-density framebuffer where the desktop has one.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        RL.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, WindowSettings.Title);
        DisplayProbe.Release();
        if (!RL.IsWindowReady())
        {
            engine.Logger.Write("The window could not be opened (no usable OpenGL display).");
            return false;
        }
        _open = true;
        RL.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Place(engine);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        WindowIcon.Apply(engine);
        // Escape is the game's back key, not a way out of the window.
        RL.SetExitKey(KeyboardKey.Null);
        engine.Clipboard.Backend = RL.SetClipboardText;
        _textures = new TextureCache(engine.Logger);
        _fonts = new FontCache(engine.Options.AssetsRoot, engine.Logger);
        _renderer = new RaylibRenderer(_textures, _fonts);
        _painter = new FramePainter(_renderer, _fonts);
        engine.Logger.Write("Window picture: " + _painter.Choose(KeepPictureInTexture) + ".");
        _glfw = EmbeddedGlfw.Find(engine.Logger);
        if (_glfw != null)
        {
            PointerEvents.Install(_glfw);
            WindowRefresh.Install(_glfw);
        }
        // Frames are paced here, not in raylib, so that a wait at rest ends as soon as input comes.
        RL.SetTargetFPS(0);
        // The window uploads what is prepared ahead; headless, nothing is drawn, so nothing is decoded ahead.
        engine.Pictures.Enabled = true;
        UpdateScreenSize();

        if (engine.Options.DeterministicClock)
            engine.Logger.Write("Play script in the window: sound stays silent, so clips keep time with the game clock.");
        else
            AudioSetup.InstallDevice(engine);
        return true;
    }

    public void RunInteractive()
    {
        var engine = Engine;
        var last = _clock.Elapsed.TotalSeconds;
        while (!engine.QuitRequested)
        {
            if (RL.WindowShouldClose())
            {
                engine.RequestQuit();
                break;
            }
            var now = _clock.Elapsed.TotalSeconds;
            var dt = (float)Math.Min(now - last, WindowSettings.MaxFrameSeconds);
            last = now;
            // Behind another window or minimised, the game holds still: no countdown runs out unseen.
            engine.Paused = RL.IsWindowMinimized() || !RL.IsWindowFocused();
            if (engine.Paused)
            {
                WaitInBackground();
                continue;
            }
            var start = FrameStats.Start();
            InputReader.Read(engine.Input.Frame, CurrentViewport(engine));
            _pads.Read(engine.Input.Frame, now);
            if (FullscreenKeys.Take(engine.Input.Frame)) RL.ToggleBorderlessWindowed();
            UpdateScreenSize();
            engine.Step(dt);
            var changed = _changes.Update(engine);
            Present(start, screenshot: null);
            RememberPlace();
            WaitForNextFrame(now, busy: changed || engine.NextChangeIn() is 0d);
        }
        WindowPlacement.Write(engine.Prefs, _windowed, IsFullscreen);
    }

    /// <summary>
    /// While something moves, the next frame comes at the display's rate. At rest the window sleeps until input
    /// arrives (the window system wakes it) or the engine's next timed event, at most a third of a second, so
    /// that hooks polling the clock still run now and then. Gamepads send no events: with one connected the
    /// window looks at it at the display's rate.
    /// </summary>
    private void WaitForNextFrame(double frameStart, bool busy)
    {
        var frame = 1.0 / WindowSettings.TargetFps;
        var rest = busy || _pads.Connected ? frame : Math.Max(frame, Math.Min(Engine.NextChangeIn() ?? double.MaxValue, WindowSettings.MaxFrameSeconds));
        var deadline = frameStart + rest;
        while (true)
        {
            var left = deadline - _clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            if (!WaitForEvents(left)) continue;
            // At rest, input is answered at once; a frame in progress keeps its pace.
            if (!busy && deadline - _clock.Elapsed.TotalSeconds > 1e-3) return;
        }
    }

    /// <summary>Sleeps until the window system has an event or the time is up; false when it only slept.</summary>
    private unsafe bool WaitForEvents(double seconds)
    {
        if (_glfw == null)
        {
            RL.WaitTime(Math.Min(seconds, WindowSettings.PollSecondsWithoutEvents));
            return false;
        }
        _glfw.WaitEventsTimeout(seconds);
        return true;
    }

    /// <summary>The still game is shown again when the window is uncovered; the loop sleeps until something happens.</summary>
    private void WaitInBackground()
    {
        PointerEvents.Clear();
        if (RL.IsWindowMinimized()) RL.PollInputEvents();
        else if (WindowRefresh.Take() || !ReferenceEquals(Engine.Scenes.Current, _drawnScene)) Present(start: null, screenshot: null, force: true);
        else RL.PollInputEvents();
        WaitForEvents(WindowSettings.BackgroundWaitSeconds);
    }

    private static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// A player's window opens where it was, or centred at the default size when that place is gone (a
    /// monitor unplugged, a smaller screen), and in fullscreen when it was left so.
    /// </summary>
    private void Place(Engine engine)
    {
        _windowed = CurrentPlace();
        if (engine.Options.DeterministicClock) return;
        var monitors = Enumerable.Range(0, RL.GetMonitorCount())
            .Select(i =>
            {
                var p = RL.GetMonitorPosition(i);
                return new WindowRect((int)p.X, (int)p.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i));
            }).ToList();
        // Window units are screen pixels, except where the desktop scales them (macOS counts in points).
        var unitScale = OperatingSystem.IsMacOS() ? 1f : Math.Max(1f, RL.GetWindowScaleDPI().X);
        var place = WindowPlacement.Choose(WindowPlacement.Read(engine.Prefs), monitors, unitScale);
        RL.SetWindowSize(place.Width, place.Height);
        RL.SetWindowPosition(place.X, place.Y);
        _windowed = place;
        if (WindowPlacement.ReadFullscreen(engine.Prefs)) RL.ToggleBorderlessWindowed();
    }

    /// <summary>Keeps the windowed place up to date, to be stored when the game ends; fullscreen does not count.</summary>
    private void RememberPlace()
    {
        if (!IsFullscreen && !RL.IsWindowMinimized()) _windowed = CurrentPlace();
    }

    private static WindowRect CurrentPlace()
    {
        var p = RL.GetWindowPosition();
        return new WindowRect((int)p.X, (int)p.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    public IFrameDriver ScriptDriver() => new WindowFrameDriver(this, Engine);

    /// <summary>One fixed-step frame of a play script, shown where it changed; frames run as fast as they are drawn.</summary>
    internal void ScriptFrame()
    {
        var engine = Engine;
        if (RL.WindowShouldClose())
        {
            engine.RequestQuit();
            throw new Script.ScriptFailure(2, "the window was closed before the script ended");
        }
        var start = FrameStats.Start();
        // A script's F11 switches fullscreen as a player's does (a screenshot of the whole display).
        if (FullscreenKeys.Take(engine.Input.Frame)) RL.ToggleBorderlessWindowed();
        UpdateScreenSize();
        engine.Step();
        _changes.Update(engine);
        Present(start, screenshot: null);
    }

    /// <summary>Saves the picture the window shows, brought up to date where the game changed since it was drawn.</summary>
    internal void Screenshot(string file) => Present(FrameStats.Start(), file);

    /// <summary>Draws the current state again, whole, and saves it: what the kept picture must look like.</summary>
    internal void ScreenshotWhole(string file) => Present(FrameStats.Start(), file, force: true);

    /// <summary>
    /// Shows the frame where it changed, or nothing when nothing did; its work, up to handing it to the
    /// display, goes into the frame statistics (not a screenshot's, nor the still frames shown while the game
    /// is paused, which have no start), with whether it was drawn.
    /// </summary>
    private void Present(FrameStats.Mark? start, string? screenshot, bool force = false)
    {
        var engine = Engine;
        var painter = _painter!;
        if (!ReferenceEquals(engine.Scenes.Current, _drawnScene))
        {
            // A scene that is left takes its textures with it at once, not at the next sweep.
            _drawnScene = engine.Scenes.Current;
            painter.Forget();
            _textures?.ReleaseUnused();
            CollectLeftScene();
        }
        var size = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (size != _drawnSize || WindowRefresh.Take()) painter.Invalidate();
        _drawnSize = size;
        var current = _changes.Current;
        current.HandOverPrepared(Renderer);
        current.DecodeMissingAhead();
        var draw = painter.Decide(current, force);
        if (!draw && screenshot == null)
        {
            if (start is { } idle) engine.FrameStats.Add(idle, engine.Scenes.Current, drawn: false);
            RL.PollInputEvents();
            return;
        }
        RL.BeginDrawing();
        if (draw) painter.Draw(current);
        else painter.ShowKept();
        if (screenshot != null) ScreenCapture.SavePng(screenshot);
        // The drawing is flushed to the GPU when the frame ends; that belongs to the frame's work.
        Rlgl.DrawRenderBatchActive();
        // A play script's frames are timed with their drawing carried out. A software renderer draws on worker
        // threads, and whether it makes the caller wait here or in the swap below would otherwise decide the
        // figure. Ordinary play does not wait: the GPU goes on drawing while the next frame is prepared.
        if (engine.Options.DeterministicClock) GpuFinish.Wait();
        if (screenshot == null && start is { } mark) engine.FrameStats.Add(mark, engine.Scenes.Current, painter.Quads, painter.QuadPixels);
        painter.Finish();
    }

    /// <summary>
    /// The scene that was left is garbage now, its decoded pictures most of it (megabytes each, in the large
    /// object heap). Collected while the screen changes, they neither pile up until the collector's budget
    /// runs out nor leave it to a full collection in the middle of play.
    /// </summary>
    private static void CollectLeftScene()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    private static CanvasViewport CurrentViewport(Engine engine) =>
        new(engine.Scenes.Current?.CanvasSize ?? Scene.DefaultCanvasSize, RL.GetScreenWidth(), RL.GetScreenHeight());

    private void UpdateScreenSize() => Engine.ScreenSize = (RL.GetScreenWidth(), RL.GetScreenHeight());

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        if (_engine is { FrameStats.Frames: > 0 } engine) engine.Logger.Write("Window frames: " + engine.FrameStats.ToJson().ToJsonString());
        PointerEvents.Clear();
        _changes.Clear();
        _painter?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        RL.CloseWindow();
    }
}
