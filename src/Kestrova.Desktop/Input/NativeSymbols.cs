using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Finds functions that raylib's library carries but does not export (its built-in GLFW), by reading the loaded
/// library's symbol table (ELF on Linux, Mach-O on macOS) and measuring from an exported function. Elsewhere, or in
/// a library stripped of its symbols, it finds nothing.
/// </summary>
internal static partial class NativeSymbols
{
    private const string Anchor = "IsMouseButtonDown";

    /// <summary>The addresses of <paramref name="names"/> in the loaded raylib, or null when they cannot be found.</summary>
    public static nint[]? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || LoadedPath(anchor) is not { } path) return null;
            var symbols = Read(File.ReadAllBytes(path), [Anchor, .. names]);
            if (symbols is null || !symbols.TryGetValue(Anchor, out var anchorValue)) return null;
            var found = new nint[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                if (!symbols.TryGetValue(names[i], out var value)) return null;
                found[i] = anchor - (nint)anchorValue + (nint)value;
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The values of <paramref name="names"/> in a library file of either kind, or null when it is neither or has no symbol table.</summary>
    public static Dictionary<string, ulong>? Read(byte[] library, string[] names)
    {
        try
        {
            if (ElfSymbolTable.Matches(library)) return ElfSymbolTable.Read(library, names);
            return MachOSymbolTable.Matches(library) ? MachOSymbolTable.Read(library, names) : null;
        }
        catch (ArgumentException)
        {
            // A table pointing past the end of the file: a damaged library has nothing to find.
            return null;
        }
    }

    /// <summary>The file the loader mapped at <paramref name="address"/>.</summary>
    private static string? LoadedPath(nint address) => OperatingSystem.IsMacOS() ? ImagePath(address) : MappedPath(address);

    /// <summary>Linux: from the process's memory map.</summary>
    private static string? MappedPath(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0) continue;
            var start = ulong.Parse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber);
            if ((ulong)address >= start && (ulong)address < end) return line[slash..];
        }
        return null;
    }

    /// <summary>macOS: the image dladdr names for the address.</summary>
    private static string? ImagePath(nint address) =>
        dladdr(address, out var info) != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;

    [StructLayout(LayoutKind.Sequential)]
    private struct ImageInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libSystem.dylib")]
    private static partial int dladdr(nint address, out ImageInfo info);
}
