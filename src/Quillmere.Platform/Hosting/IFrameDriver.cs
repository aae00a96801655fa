using Quillmere.Platform.Core;

namespace Quillmere.Platform.Hosting;

/// <summary>Runs frames for a play script: headless, or in the window (drawing every frame).</summary>
public interface IFrameDriver
{
    Engine Engine { get; }

    /// <summary>One frame of the fixed step.</summary>
    void Frame();

    bool CanScreenshot { get; }

    /// <summary>Saves the last drawn frame as a PNG file.</summary>
    void Screenshot(string file);
}
