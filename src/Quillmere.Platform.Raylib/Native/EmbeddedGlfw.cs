using System.Runtime.InteropServices;
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Platform.Raylib.Native;

/// <summary>
/// The few GLFW functions the window needs beyond raylib's own API. Raylib samples the mouse buttons once a
/// frame, so a press and its release between two frames (a quick click, a touchpad tap) leave no trace, and
/// its event waiting has no time limit. GLFW is built into raylib's library but not exported, so its
/// functions are found by name in the library's own symbol table and placed by the load address of an
/// exported raylib function. Where that cannot be done (a stripped library, another system) the window
/// goes on with raylib's sampled state and short sleeps.
/// </summary>
internal sealed unsafe class EmbeddedGlfw
{
    private const string AnchorFunction = "InitWindow";

    private EmbeddedGlfw() { }

    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetMouseButtonCallback { get; private init; }
    public delegate* unmanaged[Cdecl]<double, void> WaitEventsTimeout { get; private init; }
    public delegate* unmanaged[Cdecl]<void> PostEmptyEvent { get; private init; }
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetWindowRefreshCallback { get; private init; }

    /// <summary>The functions, or null with one log line saying why not.</summary>
    public static EmbeddedGlfw? Find(Logger log)
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return Missing(log, "only the Linux library is searched");
            var path = LoadedRaylibPath();
            if (path == null) return Missing(log, "raylib's library is not among the loaded files");
            var symbols = ElfSymbols.Read(File.ReadAllBytes(path), out var problem);
            if (symbols == null) return Missing(log, $"{path}: {problem}");
            var handle = NativeLibrary.Load(path);
            if (!symbols.Functions.TryGetValue(AnchorFunction, out var anchorOffset))
                return Missing(log, $"{path} names no {AnchorFunction}");
            var bias = NativeLibrary.GetExport(handle, AnchorFunction) - (nint)anchorOffset;
            nint At(string name) => symbols.Functions.TryGetValue(name, out var offset) ? bias + (nint)offset : 0;
            var set = At("glfwSetMouseButtonCallback");
            var wait = At("glfwWaitEventsTimeout");
            var wake = At("glfwPostEmptyEvent");
            var refresh = At("glfwSetWindowRefreshCallback");
            if (set == 0 || wait == 0 || wake == 0 || refresh == 0) return Missing(log, $"{path} has no GLFW symbols (stripped)");
            return new EmbeddedGlfw
            {
                SetMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)set,
                WaitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)wait,
                PostEmptyEvent = (delegate* unmanaged[Cdecl]<void>)wake,
                SetWindowRefreshCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)refresh,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return Missing(log, e.Message);
        }
    }

    private static EmbeddedGlfw? Missing(Logger log, string why)
    {
        log.Write($"Window events: raylib's mouse state once a frame ({why}).");
        return null;
    }

    /// <summary>The file of the raylib library this process has loaded, from its memory map.</summary>
    private static string? LoadedRaylibPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
