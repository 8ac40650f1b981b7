using System.Buffers.Binary;

namespace Kestrova.Desktop.Input;

/// <summary>
/// The symbol table (LC_SYMTAB) of a thin 64-bit little-endian Mach-O file, local symbols included, as Apple's
/// Mach-O reference lays it out. The C names in it carry a leading underscore.
/// </summary>
internal static class MachOSymbolTable
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint SymbolTableCommand = 0x2;
    private const int HeaderSize = 32;
    private const int EntrySize = 16;

    public static bool Matches(ReadOnlySpan<byte> file) => file.Length >= HeaderSize && BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64;

    /// <summary>The values of the <paramref name="wanted"/> C names found (without their underscore), or null when the file has no symbol table.</summary>
    public static Dictionary<string, ulong>? Read(byte[] file, string[] wanted)
    {
        if (!Matches(file)) return null;
        var commands = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        var at = HeaderSize;
        for (var c = 0; c < commands; c++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            if (size <= 0) return null;
            if (command == SymbolTableCommand) return ReadSymbols(file, file.AsSpan(at, size), wanted);
            at += size;
        }
        return null;
    }

    private static Dictionary<string, ulong> ReadSymbols(byte[] file, ReadOnlySpan<byte> command, string[] wanted)
    {
        var symbolsAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
        var count = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
        var stringsAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[16..]);
        var result = new Dictionary<string, ulong>();
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(symbolsAt + i * EntrySize, EntrySize);
            var name = CString.At(file, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(entry));
            if (name is not ['_', .. var cName]) continue;
            if (Array.IndexOf(wanted, cName) >= 0) result[cName] = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
        }
        return result;
    }
}
