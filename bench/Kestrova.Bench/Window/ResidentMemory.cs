using System.Globalization;

namespace Kestrova.Bench.Window;

/// <summary>
/// What this process holds in memory, from Linux's own accounts (/proc/self): the peak so far, and the resident
/// pages now by where they come from. Elsewhere every figure reads as zero.
/// </summary>
public static class ResidentMemory
{
    private const double MiB = 1024 * 1024;

    /// <summary>The most resident memory this process has held so far (VmHWM).</summary>
    public static long Peak() => StatusField("VmHWM:");

    /// <summary>Resident bytes now by mapping: the GL driver's libraries, .NET's, other libraries, and anonymous memory.</summary>
    public static IReadOnlyList<(string Part, long Bytes)> ByMapping()
    {
        long driver = 0, dotnet = 0, libraries = 0, anonymous = 0;
        var path = "";
        foreach (var line in Lines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                path = fields.Length == 6 ? fields[5].Trim() : "";
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var bytes = Kilobytes(line) * 1024;
            if (path.Length == 0 || path.StartsWith('[')) anonymous += bytes;
            else if (path.Contains("dri", StringComparison.Ordinal) || path.Contains("LLVM", StringComparison.Ordinal) || path.Contains("gallium", StringComparison.Ordinal)) driver += bytes;
            else if (path.Contains("dotnet", StringComparison.Ordinal) || path.EndsWith(".dll", StringComparison.Ordinal)) dotnet += bytes;
            else libraries += bytes;
        }
        return [("GL driver's code (Mesa, LLVM)", driver), (".NET runtime and assemblies", dotnet), ("other shared libraries", libraries), ("anonymous (heaps, stacks, driver buffers)", anonymous)];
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
