using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Native;

/// <summary>
/// The window system asks for the window to be drawn again (it was uncovered, or its contents were lost); a
/// window that draws only what changes must then show its picture again. Raylib's own callback, if any, is
/// still called.
/// </summary>
internal static unsafe class WindowRefresh
{
    private static delegate* unmanaged[Cdecl]<nint, void> _previous;
    private static bool _asked;

    public static void Install(EmbeddedGlfw glfw)
    {
        var window = (nint)RL.GetWindowHandle();
        if (window == 0) return;
        delegate* unmanaged[Cdecl]<nint, void> ours = &OnRefresh;
        _previous = (delegate* unmanaged[Cdecl]<nint, void>)glfw.SetWindowRefreshCallback(window, (nint)ours);
    }

    /// <summary>True once after each request.</summary>
    public static bool Take()
    {
        var asked = _asked;
        _asked = false;
        return asked;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        _asked = true;
        if (_previous != null) _previous(window);
    }
}
