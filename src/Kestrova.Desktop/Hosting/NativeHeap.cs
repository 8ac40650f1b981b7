using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// glibc's allocator, tuned for a game that holds its memory for hours. Each thread that allocates would get its own
/// arena, each holding on to what it once used; the GL driver's threads and the art's workers made about 50 MB of
/// them, and two serve the game as well. And a large block freed would raise the size from which blocks get their
/// own pages, so textures unloaded later left holes in the heap instead of going back to the system; a fixed
/// threshold gives every texture its own pages.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX
    private const int OwnPagesFrom = 128 * 1024;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(ArenaMax, 2);
            _ = MallOpt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its allocator has neither per-thread arenas nor a moving threshold.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
