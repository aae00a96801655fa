using Quillmere.Platform.Core;

namespace Quillmere.Platform.Hosting;

/// <summary>Frames without a window.</summary>
public sealed class HeadlessDriver(Engine engine) : IFrameDriver
{
    public Engine Engine { get; } = engine;
    public void Frame() => Engine.Step();
    public bool CanScreenshot => false;
    public void Screenshot(string file) => throw new InvalidOperationException("screenshot needs a window");
}
