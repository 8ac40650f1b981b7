using System.Buffers.Binary;

namespace Kestrova.Desktop.Text;

/// <summary>Reading a TrueType/OpenType file: its table directory and big-endian numbers. Out of range reads throw <see cref="ArgumentOutOfRangeException"/>.</summary>
internal static class FontFile
{
    /// <summary>Where the table <paramref name="tag"/> starts, or null when the file has none.</summary>
    public static int? Table(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        var tables = U16(file, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (file.Slice(record, 4).SequenceEqual(tag)) return (int)U32(file, record + 8);
        }
        return null;
    }

    public static int U16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at, 2));

    public static int S16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadInt16BigEndian(file.Slice(at, 2));

    public static uint U32(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
}
