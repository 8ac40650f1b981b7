using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Finds functions that raylib's library carries but does not export (its built-in GLFW), by reading the
/// library's ELF symbol table and measuring from an exported function. Linux only; elsewhere it finds nothing.
/// </summary>
internal static class NativeSymbols
{
    private const string Anchor = "IsMouseButtonDown";

    /// <summary>The addresses of <paramref name="names"/> in the loaded raylib, or null when they cannot be found.</summary>
    public static nint[]? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || LoadedPath(anchor) is not { } path) return null;
            var symbols = ReadSymbols(File.ReadAllBytes(path), [Anchor, .. names]);
            if (symbols is null || !symbols.TryGetValue(Anchor, out var anchorValue)) return null;
            var found = new nint[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                if (!symbols.TryGetValue(names[i], out var value)) return null;
                found[i] = anchor - (nint)anchorValue + (nint)value;
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's memory map.</summary>
    private static string? LoadedPath(nint address)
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

    /// <summary>The values of the wanted names in a 64-bit little-endian ELF file's full symbol table.</summary>
    private static Dictionary<string, ulong>? ReadSymbols(byte[] elf, string[] wanted)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return null;
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        const uint symbolTable = 2;
        for (var s = 0; s < sectionCount; s++)
        {
            var header = elf.AsSpan(sectionsAt + s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != symbolTable) continue;
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            var strings = elf.AsSpan(sectionsAt + link * sectionSize, sectionSize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);

            var result = new Dictionary<string, ulong>();
            for (var at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(at));
                var nameEnd = Array.IndexOf(elf, (byte)0, nameAt);
                if (nameEnd < 0) break;
                var name = System.Text.Encoding.ASCII.GetString(elf, nameAt, nameEnd - nameAt);
                if (Array.IndexOf(wanted, name) >= 0) result[name] = BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(at + 8));
            }
            return result;
        }
        return null;
    }
}
