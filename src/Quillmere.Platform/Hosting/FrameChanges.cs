using Quillmere.Platform.Core;

namespace Quillmere.Platform.Hosting;

/// <summary>
/// Whether a frame could look different from the one before: its drawing, recorded call by call, differs, or
/// input came (a press, a move, a key). With the engine's <see cref="Engine.NextChangeIn"/> it tells when the
/// game is at rest: nothing changed and nothing will before the next timed event or input.
/// </summary>
public sealed class FrameChanges
{
    private DrawList _previous = new();
    private DrawList _current = new();

    /// <summary>The drawing of the frame last looked at.</summary>
    public DrawList Current => _current;

    public bool Changed { get; private set; }

    /// <summary>Looks at the frame just run; true when it may look different from the frame before it.</summary>
    public bool Update(Engine engine)
    {
        (_previous, _current) = (_current, _previous);
        _current.Record(engine);
        Changed = engine.Input.HadInput || !_current.SameAs(_previous);
        return Changed;
    }

    /// <summary>Nothing changed in the last frame and nothing is due at the next.</summary>
    public bool AtRest(Engine engine) => !Changed && engine.NextChangeIn() is not 0d;

    /// <summary>Lets go of the recorded frames (their scene's objects).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
    }
}
