using System.Runtime.InteropServices;

namespace Quillmere.Platform.Raylib.Native;

/// <summary>
/// Shows parts of the window's back buffer (GLX_MESA_copy_sub_buffer): the parts are copied to the window and
/// the back buffer keeps its contents, so it can hold the picture from frame to frame and a frame draws only
/// what changed. Used with a software renderer, where every pixel copied or blended costs the processor:
/// there a full swap and the copy of a kept texture into it are most of a frame's work. A graphics card does
/// both for free and swaps in step with the display, so it keeps the texture instead.
/// </summary>
internal static unsafe class SubBufferCopy
{
    private const uint RendererName = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SWR"];

    private static delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copy;
    private static delegate* unmanaged[Cdecl]<nint> _display, _drawable;

    /// <summary>Looks for the extension with the window's context current; false leaves the window to swap.</summary>
    public static bool Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var display)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var drawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)) return false;
        _display = (delegate* unmanaged[Cdecl]<nint>)display;
        _drawable = (delegate* unmanaged[Cdecl]<nint>)drawable;
        var dpy = _display();
        if (dpy == 0 || _drawable() == 0) return false;
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<nint, int, nint>)extensions)(dpy, 0)) ?? "";
        var renderer = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<uint, nint>)getString)(RendererName)) ?? "";
        if (!names.Contains("GLX_MESA_copy_sub_buffer") || !SoftwareRenderers.Any(renderer.Contains)) return false;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            _copy = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)
                ((delegate* unmanaged[Cdecl]<byte*, nint>)procAddress)(name);
        return _copy != null;
    }

    /// <summary>Copies a rectangle of framebuffer pixels (origin top-left) from the back buffer to the window.</summary>
    public static void Copy(int x, int y, int width, int height, int framebufferHeight)
    {
        if (_copy == null || width <= 0 || height <= 0) return;
        _copy(_display(), _drawable(), x, framebufferHeight - (y + height), width, height);
    }
}
