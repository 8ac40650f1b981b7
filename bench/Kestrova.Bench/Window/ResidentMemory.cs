using System.Globalization;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Bench.Window;

/// <summary>
/// What this process holds in memory, from Linux's own accounts (/proc/self): the peak so far, and the resident
/// pages now by where they come from. Elsewhere every figure reads as zero.
/// </summary>
public static class ResidentMemory
{
    private const double MiB = 1024 * 1024;
    private const long GuardPage = 4096;

    /// <summary>The most resident memory this process has held so far (VmHWM).</summary>
    public static long Peak() => StatusField("VmHWM:");

    /// <summary>
    /// Resident bytes now by mapping: the GL driver's libraries, .NET's, other libraries, the compiled code, the picture
    /// shared with the X server, thread stacks (a private mapping right above its guard page) and the rest, anonymous.
    /// </summary>
    public static IReadOnlyList<(string Part, long Bytes)> ByMapping()
    {
        long driver = 0, dotnet = 0, libraries = 0, code = 0, shared = 0, stacks = 0, heap = 0, anonymous = 0;
        var threads = 0;
        var path = "";
        var isStack = false;
        long lastEnd = 0;
        var lastWasGuard = false;
        foreach (var line in Lines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                path = fields.Length == 6 ? fields[5].Trim() : "";
                var range = fields[0].Split('-');
                var start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                isStack = path.Length == 0 && lastWasGuard && lastEnd == start && fields[1].StartsWith("rw", StringComparison.Ordinal);
                if (isStack) threads++;
                lastWasGuard = path.Length == 0 && fields[1] == "---p" && end - start == GuardPage;
                lastEnd = end;
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var bytes = Kilobytes(line) * 1024;
            if (isStack || path == "[stack]") stacks += bytes;
            else if (path == "[heap]") heap += bytes;
            else if (path.Length == 0 || path.StartsWith('[')) anonymous += bytes;
            else if (path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) code += bytes;
            else if (path.StartsWith("/SYSV", StringComparison.Ordinal)) shared += bytes;
            else if (path.Contains("dri", StringComparison.Ordinal) || path.Contains("LLVM", StringComparison.Ordinal) || path.Contains("gallium", StringComparison.Ordinal)) driver += bytes;
            else if (path.Contains("dotnet", StringComparison.Ordinal) || path.EndsWith(".dll", StringComparison.Ordinal)) dotnet += bytes;
            else libraries += bytes;
        }
        return [("GL driver's code (Mesa, LLVM)", driver), (".NET runtime and assemblies", dotnet), ("other shared libraries", libraries),
            ("compiled .NET code", code), ("picture shared with the X server", shared), ($"thread stacks ({threads + 1} threads)", stacks),
            ("C heap (brk)", heap), ("anonymous (managed heap, textures, driver)", anonymous)];
    }

    /// <summary>Prints <see cref="ByMapping"/>, the managed heap and, given the game, its textures.</summary>
    public static void PrintBreakdown(DesktopHost? game = null)
    {
        foreach (var (part, resident) in ByMapping()) Console.WriteLine($"    {part,-46} {Describe(resident),8}");
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"    … managed heap committed                   {Describe(gc.TotalCommittedBytes),8} (in use {Describe(gc.HeapSizeBytes)})");
        if (game is not null) Console.WriteLine($"    … textures, in the driver's heap           {Describe(game.Art.Resources.LoadedBytes),8} ({game.Art.Resources.LoadedCount} pictures)");
    }

    public static string Describe(long bytes) => $"{bytes / MiB:F0} MiB";

    private static long StatusField(string name)
    {
        foreach (var line in Lines("/proc/self/status"))
            if (line.StartsWith(name, StringComparison.Ordinal)) return Kilobytes(line) * 1024;
        return 0;
    }

    private static long Kilobytes(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length >= 2 && long.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
    }

    private static IEnumerable<string> Lines(string path) => File.Exists(path) ? File.ReadLines(path) : [];
}
