using Quillmere.Platform.Core;

namespace Quillmere.Platform.Hosting;

/// <summary>A real window: runs the game for a player, or drives a play script while drawing every frame.</summary>
public interface IWindowHost : IDisposable
{
    /// <summary>Opens the window; false (with a log line) when no display can be had.</summary>
    bool Open(Engine engine);

    /// <summary>Runs frames at the display's pace until the window closes or the app quits.</summary>
    void RunInteractive();

    /// <summary>A frame driver for play scripts: a fixed step per frame, drawn in the window.</summary>
    IFrameDriver ScriptDriver();
}
