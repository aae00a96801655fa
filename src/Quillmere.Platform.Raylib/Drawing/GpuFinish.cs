using System.Runtime.InteropServices;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// Waits until the graphics driver has carried out every drawing command given so far (OpenGL's glFinish), so
/// that a frame can be timed with its drawing done. Where the function cannot be found, it does not wait.
/// </summary>
internal static unsafe class GpuFinish
{
    private static readonly delegate* unmanaged<void> Finish = Load();

    public static void Wait()
    {
        if (Finish != null) Finish();
    }

    private static delegate* unmanaged<void> Load()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
                return (delegate* unmanaged<void>)finish;
        return null;
    }
}
