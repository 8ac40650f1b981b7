/*
 * Looks up wanted symbol names in an ELF image and returns their raw values, which NativeSymbols
 * turns into addresses by measuring from an exported anchor. Read walks the section headers to the
 * first symbol table, follows its link to the string table, then resolves each entry's name
 * through CString. Offsets come straight from the file, so a slice outside it throws an
 * ArgumentException, which NativeSymbols.Read turns into null.
 */
using System.Buffers.Binary;

namespace Kestrova.Desktop.Input;

/// <summary>The full symbol table (.symtab) of a 64-bit little-endian ELF file: its section headers, symbols and string table.</summary>
internal static class ElfSymbolTable
{
    private const uint SymbolTableSection = 2;

    /// <summary>
    /// The 64 bytes are the full ELF64 header, so Read's fixed header offsets stay in bounds.
    /// </summary>
    public static bool Matches(ReadOnlySpan<byte> file) =>
        file.Length >= 64 && file[0] == 0x7F && file[1] == 'E' && file[2] == 'L' && file[3] == 'F' && file[4] == 2 && file[5] == 1;

    /// <summary>The values of the <paramref name="wanted"/> names found, or null when the file has no symbol table.</summary>
    public static Dictionary<string, ulong>? Read(byte[] elf, string[] wanted)
    {
        if (!Matches(elf)) return null;
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var s = 0; s < sectionCount; s++)
        {
            var header = elf.AsSpan(sectionsAt + s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            // The link is a section index: 5 with 64-byte headers means 320 bytes past the first.
            var strings = elf.AsSpan(sectionsAt + link * sectionSize, sectionSize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);

            var result = new Dictionary<string, ulong>();
            // A trailing partial entry is skipped: 50 bytes of 24-byte entries yield two.
            for (var at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                var name = CString.At(elf, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(at)));
                if (name is null) break;
                if (Array.IndexOf(wanted, name) >= 0) result[name] = BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(at + 8));
            }
            return result;
        }
        return null;
    }
}
