using System.Buffers.Binary;

namespace Kestrova.Desktop.Tests.Text;

/// <summary>
/// A font file of just the tables kerning is read from: a character map giving 'A', 'V' and 'W' glyphs 1 to 3, a
/// height of 1000 units, and optionally an older kerning table and a positioning table with a "kern" feature.
/// </summary>
internal static class TinyFont
{
    public static byte[] Build(IReadOnlyList<(char Left, char Right, short Units)> legacy, byte[]? positioning = null)
    {
        var tables = new List<(string Tag, byte[] Data)> { ("cmap", CharacterMap()), ("hhea", Height(800, -200)) };
        if (legacy.Count > 0) tables.Add(("kern", Legacy(legacy)));
        if (positioning is not null) tables.Add(("GPOS", positioning));
        var file = new List<byte>();
        file.AddRange(Words(1, 0, tables.Count, 0, 0, 0));
        var offset = 12 + 16 * tables.Count;
        foreach (var (tag, data) in tables)
        {
            file.AddRange(tag.Select(c => (byte)c));
            file.AddRange(Long(0));
            file.AddRange(Long(offset));
            file.AddRange(Long(data.Length));
            offset += data.Length;
        }
        foreach (var (_, data) in tables) file.AddRange(data);
        return [.. file];
    }

    public static int Glyph(char c) => c switch { 'A' => 1, 'V' => 2, 'W' => 3, _ => 0 };

    /// <summary>A positioning table of one pair-adjustment lookup (format 1) under the "kern" feature, moving the first glyph's advance.</summary>
    public static byte[] PairLookup(char left, char right, short units) =>
    [
        .. Words(1, 0, 10, 12, 26), // version, script list, feature list, lookup list
        .. Words(0), // no scripts
        .. Words(1), .. "kern"u8, .. Words(8), .. Words(0, 1, 0), // one feature, its one lookup
        .. Words(1, 4), // one lookup
        .. Words(2, 0, 1, 8), // pair adjustment, one subtable
        .. Words(1, 12, 4, 0, 1, 18), // format 1, coverage, first advance only, one pair set
        .. Words(1, 1, Glyph(left)), // coverage of the first glyph
        .. Words(1, Glyph(right), (ushort)units), // its pair set
    ];

    private static byte[] CharacterMap() =>
    [
        .. Words(0, 1, 3, 1), .. Long(12), // one Unicode subtable
        // format 4: 'A' to glyph 1, 'V'..'W' to glyphs 2..3, and the closing segment
        .. Words(4, 40, 0, 6, 4, 1, 2), .. Words('A', 'W', 0xFFFF), .. Words(0), .. Words('A', 'V', 0xFFFF),
        .. Words(1 - 'A', 2 - 'V', 1), .. Words(0, 0, 0),
    ];

    private static byte[] Height(short ascender, short descender) => [.. Words(1, 0, (ushort)ascender, (ushort)descender), .. new byte[28]];

    private static byte[] Legacy(IReadOnlyList<(char Left, char Right, short Units)> pairs) =>
    [
        .. Words(0, 1), // version, one subtable
        .. Words(0, 14 + 6 * pairs.Count, 1), // horizontal format 0
        .. Words(pairs.Count, 0, 0, 0),
        .. pairs.SelectMany(p => Words(Glyph(p.Left), Glyph(p.Right), (ushort)p.Units)),
    ];

    private static byte[] Words(params int[] values)
    {
        var bytes = new byte[2 * values.Length];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2 * i), (ushort)values[i]);
        return bytes;
    }

    private static byte[] Long(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
