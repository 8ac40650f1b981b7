/*
 * Follows kerning through three stages: FontKerning.Of reads pairs from font bytes,
 * FontLibrary.Kerning gathers them over a chain of fonts, and GlyphMetrics.Measure applies them to
 * a string. Pairs are keyed by left and right codepoint, and their values are fractions of the
 * font's height that measuring multiplies by the text size. Most file tests use TinyFont, whose
 * few tables let each expected number be worked out by hand.
 */
using Kestrova.Desktop.Text;

namespace Kestrova.Desktop.Tests.Text;

/// <summary>The kerning read from font files and how it moves the characters of a measured string.</summary>
public sealed class KerningTests
{
    [Fact]
    public void The_older_kerning_table_gives_each_listed_pair_in_order_as_a_fraction_of_the_height()
    {
        // TinyFont's height is 800 + 200 = 1000 units, so -100 units become -0.1. The pair with 0
        // units must not appear in the result at all.
        var file = TinyFont.Build([('A', 'V', -100), ('V', 'A', -80), ('A', 'W', 0)]);

        var pairs = FontKerning.Of(file, ['A', 'V', 'W']);

        Assert.Equal(new Dictionary<(int, int), float> { [('A', 'V')] = -0.1f, [('V', 'A')] = -0.08f }, pairs);
    }

    [Fact]
    public void The_positioning_tables_kern_feature_is_taken_over_the_older_table()
    {
        var file = TinyFont.Build([('A', 'V', -100), ('V', 'A', -80)], TinyFont.PairLookup('A', 'V', -50));

        var pairs = FontKerning.Of(file, ['A', 'V', 'W']);

        // 'V', 'A' stands only in the older table and is gone here: the two tables are not merged.
        Assert.Equal(new Dictionary<(int, int), float> { [('A', 'V')] = -0.05f }, pairs);
    }

    [Fact]
    public void Only_wanted_characters_are_kerned_and_a_broken_file_kerns_nothing()
    {
        var file = TinyFont.Build([('A', 'V', -100), ('A', 'W', -60)]);

        Assert.Equal([('A', 'W')], FontKerning.Of(file, ['A', 'W']).Keys);
        // The kerning table ends the file with two pairs of six bytes each. Cutting ten bytes
        // leaves two of those twelve, and the result must be empty.
        Assert.Empty(FontKerning.Of(file.AsSpan(0, file.Length - 10), ['A', 'V']));
        Assert.Empty(FontKerning.Of(new byte[64], ['A', 'V']));
    }

    [Fact]
    public void A_pair_whose_characters_come_from_two_fonts_of_the_chain_is_not_kerned()
    {
        var file = TinyFont.Build([('A', 'V', -100), ('V', 'A', -80)]);

        // Both faces use the same file, which does list the pairs, so only the split of the
        // letters between faces can drop them.
        Assert.Empty(FontLibrary.Kerning([(file, ['A']), (file, ['V'])]));
        Assert.Equal(2, FontLibrary.Kerning([(file, ['A', 'V'])]).Count);
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("Ty")]
    [InlineData("ΤΑ")]
    [InlineData("Υο")]
    [InlineData("ГА")]
    [InlineData("Ту")]
    public void The_bundled_font_pulls_its_classic_pairs_together(string pair)
    {
        var path = FontLocator.Bundled(bold: false);
        Assert.NotNull(path);

        var pairs = FontKerning.Of(File.ReadAllBytes(path), pair.Select(c => (int)c));

        // An absent pair reads as 0 and fails too; the limit asks for more than a hundredth of the
        // height.
        Assert.True(pairs.GetValueOrDefault((pair[0], pair[1])) < -0.01f, $"\"{pair}\" is not kerned");
    }

    /// <summary>
    /// Widths at size 10 with the advances of the test below: 'A' 6, 'V' 7, space 3, '?' 5, and -1
    /// for 'A' before 'V'. "AVA" loses 1 only once because 'V' before 'A' is not listed, and in "A
    /// V" the space keeps the pair from being neighbours.
    /// </summary>
    public static TheoryData<string, float> Widths => new()
    {
        { "", 0 },
        { "A", 6 },
        { "AV", 6 + 7 - 1 },
        { "VA", 7 + 6 },
        { "AVA", 6 + 7 + 6 - 1 },
        // A character the font lacks moves as the '?' drawn in its place.
        { "A\u0416", 6 + 5 },
        { "A V", 6 + 3 + 7 },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void A_measured_width_adds_each_advance_and_the_kerning_of_each_neighbouring_pair(string text, float width)
    {
        var metrics = new GlyphMetrics(new Dictionary<int, float> { ['A'] = 0.6f, ['V'] = 0.7f, [' '] = 0.3f, ['?'] = 0.5f },
            new Dictionary<(int, int), float> { [('A', 'V')] = -0.1f }, spacingPerSize: 0);

        Assert.Equal(width, metrics.Measure(text, 10), 3);
    }

    [Fact]
    public void Spacing_goes_between_characters_but_not_after_the_last()
    {
        // At size 10 the spacing is 0.1 × 10 = 1, counted once for two characters.
        var metrics = new GlyphMetrics(new Dictionary<int, float> { ['A'] = 0.6f }, new Dictionary<(int, int), float>(), spacingPerSize: 0.1f);

        Assert.Equal(6 + 1 + 6, metrics.Measure("AA", 10), 3);
    }

    [Fact]
    public void Measuring_a_kerned_line_allocates_nothing()
    {
        var metrics = new GlyphMetrics(new Dictionary<int, float> { ['A'] = 0.6f, ['V'] = 0.7f, ['Ж'] = 0.8f },
            new Dictionary<(int, int), float> { [('A', 'V')] = -0.1f }, spacingPerSize: 0);
        const string line = "AVAЖ VA 😀";
        // Measured once beforehand so that anything set up on first use stays out of the count.
        metrics.Measure(line, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) metrics.Measure(line, 10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
