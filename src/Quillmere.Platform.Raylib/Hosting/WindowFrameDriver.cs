using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Script;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>Runs a play script's frames in the window: the fixed step per frame, every frame drawn.</summary>
internal sealed class WindowFrameDriver(RaylibWindowHost host, Engine engine) : IFrameDriver
{
    public Engine Engine { get; } = engine;

    public void Frame() => host.ScriptFrame();

    public bool CanScreenshot => true;

    public void Screenshot(string file)
    {
        try { host.Screenshot(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptFailure(2, $"screenshot '{file}' could not be saved: {e.Message}");
        }
    }
}
