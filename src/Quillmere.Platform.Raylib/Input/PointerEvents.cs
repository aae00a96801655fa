using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Platform.Input;
using Quillmere.Platform.Raylib.Drawing;
using Quillmere.Platform.Raylib.Native;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Input;

/// <summary>
/// Hears every mouse press and release as the window system delivers it, through a GLFW callback put in front
/// of raylib's own (which is still called, so raylib's state stays whole). Each one is kept with the pointer's
/// place and the fingers down after it, and the next frame handles them in order: a click whose press and
/// release fall between two frames is one tap, two quick clicks are two.
/// </summary>
internal static unsafe class PointerEvents
{
    private const int LeftButton = 0, RightButton = 1, ShiftModifier = 1, Press = 1;

    private static readonly List<(Vector2 Pixel, int Fingers)> Heard = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static bool _left, _right;

    /// <summary>True once the callback is in place; false leaves raylib's sampled state alone.</summary>
    public static bool Installed { get; private set; }

    public static void Install(EmbeddedGlfw glfw)
    {
        if (Installed) return;
        var window = (nint)RL.GetWindowHandle();
        if (window == 0) return;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
        _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)glfw.SetMouseButtonCallback(window, (nint)ours);
        Installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Nothing may be thrown back into the window system's loop.
        try
        {
            if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
            if (button == LeftButton) _left = action == Press;
            else if (button == RightButton) _right = action == Press;
            else return;
            Heard.Add((RL.GetMousePosition(), FingerCount.From(_left, _right, (mods & ShiftModifier) != 0, 0)));
        }
        catch (Exception)
        {
            // A press that cannot be kept is still in raylib's state for the frame.
        }
    }

    /// <summary>Moves what was heard since the last frame into the frame, in layout units.</summary>
    public static void TakeInto(InputFrame frame, CanvasViewport viewport)
    {
        foreach (var (pixel, fingers) in Heard)
            if (viewport.ToLayout(pixel) is { } at) frame.PointerSamples.Add(new PointerSample(at, fingers));
        Heard.Clear();
    }

    /// <summary>Forgets what was heard (the window closes, or the game was paused meanwhile).</summary>
    public static void Clear() => Heard.Clear();
}
