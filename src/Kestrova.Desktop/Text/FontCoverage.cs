using static Kestrova.Desktop.Text.FontFile;

namespace Kestrova.Desktop.Text;

/// <summary>
/// Which characters a TrueType/OpenType file has its own glyph for, read from its character map, so a character the
/// first font lacks can come from the next one instead of drawing as a blank.
/// </summary>
internal static class FontCoverage
{
    /// <summary>The characters of <paramref name="wanted"/> the font maps; none when its character map cannot be read.</summary>
    public static HashSet<int> Of(ReadOnlySpan<byte> file, IEnumerable<int> wanted) => [.. Glyphs(file, wanted).Keys];

    /// <summary>The glyph of each character of <paramref name="wanted"/> the font maps; none when its character map cannot be read.</summary>
    public static Dictionary<int, int> Glyphs(ReadOnlySpan<byte> file, IEnumerable<int> wanted)
    {
        var glyphs = new Dictionary<int, int>();
        try
        {
            if (FindMap(file) is not { } map) return glyphs;
            var format = U16(file, map);
            foreach (var codepoint in wanted)
                if ((format == 12 ? Glyph12(file, map, codepoint) : Glyph4(file, map, codepoint)) is var glyph and not 0)
                    glyphs[codepoint] = glyph;
        }
        catch (ArgumentOutOfRangeException)
        {
            glyphs.Clear();
        }
        return glyphs;
    }

    /// <summary>The offset of the best Unicode subtable: a full-range (format 12) one before a basic-plane (format 4) one.</summary>
    private static int? FindMap(ReadOnlySpan<byte> file)
    {
        if (Table(file, "cmap"u8) is not { } start) return null;
        int? basic = null;
        var encodings = U16(file, start + 2);
        for (var i = 0; i < encodings; i++)
        {
            var record = start + 4 + 8 * i;
            var platform = U16(file, record);
            var encoding = U16(file, record + 2);
            var subtable = start + (int)U32(file, record + 4);
            var format = U16(file, subtable);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            if (format == 12) return subtable;
            if (format == 4) basic ??= subtable;
        }
        return basic;
    }

    private static int Glyph4(ReadOnlySpan<byte> file, int map, int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var segments = U16(file, map + 6) / 2;
        var ends = map + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            if (U16(file, ends + 2 * i) < codepoint) continue;
            var first = U16(file, starts + 2 * i);
            if (first > codepoint) return 0;
            var delta = U16(file, deltas + 2 * i);
            var rangeOffset = U16(file, ranges + 2 * i);
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            var glyph = U16(file, ranges + 2 * i + rangeOffset + 2 * (codepoint - first));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Glyph12(ReadOnlySpan<byte> file, int map, int codepoint)
    {
        var groups = U32(file, map + 12);
        for (var i = 0; i < groups; i++)
        {
            var group = map + 16 + 12 * i;
            var first = U32(file, group);
            if (codepoint < first || codepoint > U32(file, group + 4)) continue;
            return (int)(U32(file, group + 8) + (codepoint - first));
        }
        return 0;
    }
}
