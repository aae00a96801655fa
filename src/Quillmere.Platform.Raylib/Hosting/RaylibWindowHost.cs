using System.Diagnostics;
using System.Runtime;
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Raylib.Audio;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Input;
using Quillmere.Platform.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// The desktop window: opens it, runs the game at the display's pace for a player, or hands out a frame
/// driver that runs a play script with the fixed step while drawing every frame. For a player it opens where
/// it was last time, switches fullscreen on F11 and Alt+Enter, reads the gamepads and pauses the game while
/// it is in the background; a play script always gets the default window, so its screenshots are the same
/// everywhere.
/// </summary>
public sealed class RaylibWindowHost : IWindowHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PadReader _pads = new();
    private Engine? _engine;
    private TextureCache? _textures;
    private FontCache? _fonts;
    private RaylibRenderer? _renderer;
    private Scene? _drawnScene;
    private bool _open;
    private WindowRect _windowed;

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
        // Multisampling smooths the edges of turned panels; it is a wish, a driver without it still opens.
        // Hidden until it stands where it belongs; a high-density framebuffer where the desktop has one.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint
                          | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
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
        _textures = new TextureCache(engine.Logger);
        _fonts = new FontCache(engine.Options.AssetsRoot, engine.Logger);
        _renderer = new RaylibRenderer(_textures, _fonts);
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
        RL.SetTargetFPS(WindowSettings.TargetFps);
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
            DrawFrame(start, screenshot: null);
            RememberPlace();
        }
        WindowPlacement.Write(engine.Prefs, _windowed, IsFullscreen);
    }

    /// <summary>The still game is drawn now and then while it can be seen; the loop sleeps instead of spinning.</summary>
    private void WaitInBackground()
    {
        if (RL.IsWindowMinimized()) RL.PollInputEvents();
        else DrawFrame(start: null, screenshot: null);
        RL.WaitTime(WindowSettings.BackgroundWaitSeconds);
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

    public IFrameDriver ScriptDriver()
    {
        // Script frames run as fast as the display allows: game time moves by the fixed step regardless.
        RL.SetTargetFPS(0);
        return new WindowFrameDriver(this, Engine);
    }

    /// <summary>One fixed-step frame of a play script, drawn.</summary>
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
        DrawFrame(start, screenshot: null);
    }

    /// <summary>Draws the current state again and saves it: the same picture as the last frame.</summary>
    internal void Screenshot(string file) => DrawFrame(FrameStats.Start(), file);

    /// <summary>
    /// Draws the frame; its work, up to handing it to the display, goes into the frame statistics (not a
    /// screenshot's, nor the still frames drawn while the game is paused, which have no start).
    /// </summary>
    private void DrawFrame(FrameStats.Mark? start, string? screenshot)
    {
        if (!ReferenceEquals(Engine.Scenes.Current, _drawnScene))
        {
            // A scene that is left takes its textures with it at once, not at the next sweep.
            _drawnScene = Engine.Scenes.Current;
            _textures?.ReleaseUnused();
            CollectLeftScene();
        }
        RL.BeginDrawing();
        DrawWalker.Draw(Engine, Renderer);
        if (screenshot != null) ScreenCapture.SavePng(screenshot);
        // The drawing is flushed to the GPU when the frame ends; that belongs to the frame's work.
        Rlgl.DrawRenderBatchActive();
        // A play script's frames are timed with their drawing carried out. A software renderer draws on worker
        // threads, and whether it makes the caller wait here or in the swap below would otherwise decide the
        // figure. Ordinary play does not wait: the GPU goes on drawing while the next frame is prepared.
        if (Engine.Options.DeterministicClock) GpuFinish.Wait();
        if (screenshot == null && start is { } mark) Engine.FrameStats.Add(mark, Engine.Scenes.Current, Renderer.Quads, Renderer.QuadPixels);
        RL.EndDrawing();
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
        _fonts?.Dispose();
        _textures?.Dispose();
        RL.CloseWindow();
    }
}
