using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// glibc gives each thread that allocates its own malloc arena, each holding on to what it once used; the GL
/// driver's threads and the art's workers made about 50 MB of them. Two arenas serve the game as well.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8; // M_ARENA_MAX

    public static void UseFewArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its allocator has no per-thread arenas to limit.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
