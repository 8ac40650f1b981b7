/*
 * Turns a font's kerning tables into a dictionary keyed by character pair, for a caller that
 * supplies the file's bytes and the characters it cares about. The entry method first maps
 * characters to glyphs, since the tables speak of glyphs, and keeps that mapping in both
 * directions. It then tries the positioning table and turns to the older one only when the first
 * reports no kerning lookups. Both add font units into one shared dictionary, which is scaled by
 * the font's height at the end. A read outside the file abandons the whole result.
 */
using static Kestrova.Desktop.Text.FontFile;

namespace Kestrova.Desktop.Text;

/// <summary>
/// The kerning a font asks for between pairs of characters: the pair adjustments of its positioning table's "kern"
/// feature, or of its older kerning table when it has no such feature. Each is a fraction of the pixel size the
/// font is drawn at, the way raylib sizes a font (by its ascender less its descender).
/// </summary>
internal static class FontKerning
{
    private const int PairAdjustment = 2;
    private const int Extension = 9;
    private const int XAdvance = 0x4;

    /// <summary>The non-zero adjustments between characters of <paramref name="codepoints"/>; none when the tables cannot be read.</summary>
    public static Dictionary<(int Left, int Right), float> Of(ReadOnlySpan<byte> file, IEnumerable<int> codepoints)
    {
        var pairs = new Dictionary<(int Left, int Right), float>();
        try
        {
            if (FontFile.Table(file, "hhea"u8) is not { } hhea) return pairs;
            var height = S16(file, hhea + 4) - S16(file, hhea + 6);
            // The height becomes the divisor below, so zero would give infinities and a negative
            // one would flip the sign of the adjustments.
            if (height <= 0) return pairs;
            var mapped = FontCoverage.Glyphs(file, codepoints);
            // The tables list glyphs nobody asked for; the lookup yields an empty sequence for
            // those, so they drop out without a check.
            var glyphs = new Glyphs([.. mapped], mapped.ToLookup(g => g.Value, g => g.Key));
            var units = new Dictionary<(int Left, int Right), int>();
            if (!Positioning(file, glyphs, units)) Legacy(file, glyphs, units);
            // With an ascender of 1900 and a descender of -500 the height is 2400, so -120 units
            // become -0.05. Sums that cancel to zero are left out.
            foreach (var (pair, value) in units)
                if (value != 0) pairs[pair] = value / (float)height;
        }
        catch (ArgumentOutOfRangeException)
        {
            pairs.Clear();
        }
        return pairs;
    }

    /// <summary>False when the font has no positioning table with a "kern" feature.</summary>
    private static bool Positioning(ReadOnlySpan<byte> file, Glyphs glyphs, Dictionary<(int, int), int> units)
    {
        if (FontFile.Table(file, "GPOS"u8) is not { } gpos) return false;
        var features = gpos + U16(file, gpos + 6);
        var lookupList = gpos + U16(file, gpos + 8);
        // Several "kern" features may name the same lookup. The set keeps it once, so its values
        // are not added twice, and gives the lookups in index order.
        var lookups = new SortedSet<int>();
        for (var i = 0; i < U16(file, features); i++)
        {
            var record = features + 2 + 6 * i;
            if (!file.Slice(record, 4).SequenceEqual("kern"u8)) continue;
            var feature = features + U16(file, record + 4);
            for (var j = 0; j < U16(file, feature + 2); j++) lookups.Add(U16(file, feature + 4 + 2 * j));
        }
        // A feature that names no lookups counts as no feature, so the older table still gets its
        // chance.
        if (lookups.Count == 0) return false;
        foreach (var index in lookups)
        {
            var lookup = lookupList + U16(file, lookupList + 2 + 2 * index);
            var type = U16(file, lookup);
            // Within one lookup the first subtable that covers a pair decides it.
            var decided = new Dictionary<(int, int), int>();
            for (var s = 0; s < U16(file, lookup + 4); s++)
            {
                var subtable = lookup + U16(file, lookup + 6 + 2 * s);
                var subtype = type;
                if (type == Extension)
                {
                    // An extension subtable only wraps another: it holds the real type and a
                    // 32-bit offset counted from its own start, so the type must be read before
                    // the position moves.
                    subtype = U16(file, subtable + 2);
                    subtable += (int)U32(file, subtable + 4);
                }
                if (subtype == PairAdjustment) Pairs(file, subtable, glyphs, decided);
            }
            // Separate lookups add up: -50 from one and 10 from another make -40.
            foreach (var (pair, value) in decided) units[pair] = units.GetValueOrDefault(pair) + value;
        }
        return true;
    }

    /// <summary>
    /// Records in decided what one subtable says of the wanted pairs, leaving entries from earlier
    /// subtables alone. Zeros are stored too, because a pair decided as zero must still block later
    /// subtables of the lookup.
    /// </summary>
    private static void Pairs(ReadOnlySpan<byte> file, int subtable, Glyphs glyphs, Dictionary<(int, int), int> decided)
    {
        var byGlyph = glyphs.ByGlyph;
        var format = U16(file, subtable);
        var coverage = subtable + U16(file, subtable + 2);
        var firstFormat = U16(file, subtable + 4);
        var secondFormat = U16(file, subtable + 6);
        // Each set bit of a value format stands for one 2-byte field, so formats 0x5 and 0 make a
        // 4-byte record with the advance at byte 2, after one placement.
        var recordSize = 2 * (int.PopCount(firstFormat) + int.PopCount(secondFormat));
        // The first glyph's advance, after its placements if it has any.
        var advanceAt = (firstFormat & XAdvance) == 0 ? -1 : 2 * int.PopCount(firstFormat & (XAdvance - 1));
        foreach (var (left, leftGlyph) in glyphs.ByCodepoint)
        {
            if (CoverageIndex(file, coverage, leftGlyph) is not { } covered) continue;
            if (format == 1)
            {
                var set = subtable + U16(file, subtable + 10 + 2 * covered);
                for (var i = 0; i < U16(file, set); i++)
                {
                    var record = set + 2 + i * (2 + recordSize);
                    foreach (var right in byGlyph[U16(file, record)])
                        decided.TryAdd((left, right), advanceAt < 0 ? 0 : S16(file, record + 2 + advanceAt));
                }
            }
            else if (format == 2)
            {
                var firstClasses = subtable + U16(file, subtable + 8);
                var secondClasses = subtable + U16(file, subtable + 10);
                var secondCount = U16(file, subtable + 14);
                // The matrix has a row per first class and a column per second class. For class 2,
                // with 5 columns of 4 bytes, the row starts 40 bytes in.
                var row = subtable + 16 + Class(file, firstClasses, leftGlyph) * secondCount * recordSize;
                foreach (var (right, rightGlyph) in glyphs.ByCodepoint)
                {
                    if (decided.ContainsKey((left, right))) continue;
                    var column = Class(file, secondClasses, rightGlyph);
                    // This settles the pair for any right glyph, since one that is in no class
                    // falls in class 0, which has a column of its own.
                    decided[(left, right)] = advanceAt < 0 || column >= secondCount ? 0 : S16(file, row + column * recordSize + advanceAt);
                }
            }
        }
    }

    /// <summary>The older kerning table's horizontal pair lists (format 0).</summary>
    private static void Legacy(ReadOnlySpan<byte> file, Glyphs glyphs, Dictionary<(int, int), int> units)
    {
        if (FontFile.Table(file, "kern"u8) is not { } kern || U16(file, kern) != 0) return;
        var byGlyph = glyphs.ByGlyph;
        var subtable = kern + 4;
        for (var t = 0; t < U16(file, kern + 2); t++)
        {
            var length = U16(file, subtable + 2);
            var coverage = U16(file, subtable + 4);
            // Bit 0 marks horizontal kerning; bits 1 and 2 mark minimum values and cross-stream
            // shifts, which are not advance adjustments. The high byte is the subtable's format.
            var horizontal = (coverage & 0x1) != 0 && (coverage & 0x6) == 0;
            if (coverage >> 8 == 0 && horizontal)
                for (var i = 0; i < U16(file, subtable + 6); i++)
                {
                    var pair = subtable + 14 + 6 * i;
                    foreach (var left in byGlyph[U16(file, pair)])
                        foreach (var right in byGlyph[U16(file, pair + 2)])
                            units[(left, right)] = units.GetValueOrDefault((left, right)) + S16(file, pair + 4);
                }
            // Skipped subtables must be stepped over as well, or the next header would be read
            // from the wrong place.
            subtable += length;
        }
    }

    /// <summary>
    /// Gives the glyph's position in the coverage table, which selects its pair set in format 1.
    /// Null means not covered and differs from 0, the first position.
    /// </summary>
    private static int? CoverageIndex(ReadOnlySpan<byte> file, int coverage, int glyph)
    {
        var count = U16(file, coverage + 2);
        if (U16(file, coverage) == 1)
        {
            // The binary search relies on the glyph list being in ascending order.
            for (int low = 0, high = count - 1; low <= high;)
            {
                var middle = (low + high) / 2;
                var found = U16(file, coverage + 4 + 2 * middle);
                if (found == glyph) return middle;
                if (found < glyph) low = middle + 1;
                else high = middle - 1;
            }
            return null;
        }
        for (var i = 0; i < count; i++)
        {
            var range = coverage + 4 + 6 * i;
            // A range stores the index of its first glyph: for glyphs 10 to 20 starting at index
            // 5, glyph 12 gets 7.
            if (glyph >= U16(file, range) && glyph <= U16(file, range + 2)) return U16(file, range + 4) + glyph - U16(file, range);
        }
        return null;
    }

    /// <summary>
    /// Finds a glyph's class from either an array that starts at a given glyph or a list of ranges;
    /// a glyph listed in neither has class 0.
    /// </summary>
    private static int Class(ReadOnlySpan<byte> file, int classes, int glyph)
    {
        if (U16(file, classes) == 1)
        {
            var start = U16(file, classes + 2);
            return glyph >= start && glyph < start + U16(file, classes + 4) ? U16(file, classes + 6 + 2 * (glyph - start)) : 0;
        }
        for (var i = 0; i < U16(file, classes + 2); i++)
        {
            var range = classes + 4 + 6 * i;
            if (glyph >= U16(file, range) && glyph <= U16(file, range + 2)) return U16(file, range + 4);
        }
        return 0;
    }

    /// <summary>The wanted characters' glyphs, and the characters of each glyph (a glyph may serve several).</summary>
    private sealed record Glyphs(KeyValuePair<int, int>[] ByCodepoint, ILookup<int, int> ByGlyph);
}
