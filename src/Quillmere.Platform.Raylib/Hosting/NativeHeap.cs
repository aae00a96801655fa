using System.Runtime.InteropServices;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>
/// How the C heap serves the graphics driver. glibc raises its threshold for giving large blocks their own
/// mapping each time such a block is freed, so the driver's texture buffers soon come from the common heap,
/// where the pictures of scene after scene leave holes that are never handed back: the resident set crept up
/// by tens of megabytes over the first rounds of a session. A fixed threshold keeps every large block in a
/// mapping of its own, returned to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Fixes the threshold on glibc; elsewhere (another C library, another system) nothing changes.</summary>
    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(M_MMAP_THRESHOLD, LargeBlockBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
