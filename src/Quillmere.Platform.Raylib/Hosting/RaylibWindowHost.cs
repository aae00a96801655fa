using System.Diagnostics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Input;
using Quillmere.Platform.Raylib.Audio;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Input;
using Quillmere.Platform.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// The desktop window: opens it, runs the game at the display's pace for a player, or hands out a frame
/// driver that runs a play script with the fixed step while drawing every frame.
/// </summary>
public sealed class RaylibWindowHost : IWindowHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private Engine? _engine;
    private TextureCache? _textures;
    private FontCache? _fonts;
    private RaylibRenderer? _renderer;
    private Scene? _drawnScene;
    private bool _open;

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
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling smooths the edges of turned panels; it is a wish, a driver without it still opens.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        RL.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, WindowSettings.Title);
        if (!RL.IsWindowReady())
        {
            engine.Logger.Write("The window could not be opened (no usable OpenGL display).");
            return false;
        }
        _open = true;
        RL.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        WindowIcon.Apply(engine);
        // Escape is the game's back key, not a way out of the window.
        RL.SetExitKey(KeyboardKey.Null);
        _textures = new TextureCache(engine.Logger);
        _fonts = new FontCache(engine.Options.AssetsRoot, engine.Logger);
        _renderer = new RaylibRenderer(_textures, _fonts);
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
            if (RL.IsWindowMinimized())
            {
                TickMinimised(engine, dt);
                continue;
            }
            var start = FrameStats.Start();
            InputReader.Read(engine.Input.Frame, CurrentViewport(engine));
            if (engine.Input.Frame.KeysPressed.Contains(Key.F11)) RL.ToggleBorderlessWindowed();
            UpdateScreenSize();
            engine.Step(dt);
            DrawFrame(start, screenshot: null);
        }
    }

    /// <summary>Nothing to draw: the game ticks slowly (timers, music) and the loop sleeps instead of spinning.</summary>
    private void TickMinimised(Engine engine, float dt)
    {
        engine.Input.Frame.Pointer = null;
        engine.Input.Frame.TouchCount = 0;
        engine.Step(dt);
        RL.WaitTime(WindowSettings.MinimisedTickSeconds);
        RL.PollInputEvents();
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
        UpdateScreenSize();
        engine.Step();
        DrawFrame(start, screenshot: null);
    }

    /// <summary>Draws the current state again and saves it: the same picture as the last frame.</summary>
    internal void Screenshot(string file) => DrawFrame(FrameStats.Start(), file);

    /// <summary>Draws the frame; its work, up to handing it to the display, goes into the frame statistics.</summary>
    private void DrawFrame(FrameStats.Mark start, string? screenshot)
    {
        if (!ReferenceEquals(Engine.Scenes.Current, _drawnScene))
        {
            // A scene that is left takes its textures with it at once, not at the next sweep.
            _drawnScene = Engine.Scenes.Current;
            _textures?.ReleaseUnused();
        }
        RL.BeginDrawing();
        DrawWalker.Draw(Engine, Renderer);
        if (screenshot != null) ScreenCapture.SavePng(screenshot);
        // The drawing is flushed to the GPU when the frame ends; that belongs to the frame's work.
        Rlgl.DrawRenderBatchActive();
        if (screenshot == null) Engine.FrameStats.Add(start, Engine.Scenes.Current, Renderer.Quads);
        RL.EndDrawing();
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
