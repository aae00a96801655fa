/*
 * Runs one engine step per Frame call and adds its timing to the engine's statistics; nothing is
 * drawn, so callers check CanScreenshot before Screenshot, which throws.
 */
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Hosting;

/// <summary>Frames without a window; their work is the game step alone.</summary>
public sealed class HeadlessDriver(Engine engine) : IFrameDriver
{
    public Engine Engine { get; } = engine;
    public void Frame()
    {
        var start = FrameStats.Start();
        Engine.Step();
        // The scene is read after the step, so the frame counts for the scene current at its end.
        Engine.FrameStats.Add(start, Engine.Scenes.Current);
    }
    public bool CanScreenshot => false;
    public void Screenshot(string file) => throw new InvalidOperationException("screenshot needs a window");
}
