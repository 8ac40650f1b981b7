using System.Text;
using Kestrova.Desktop.Text;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Text;

/// <summary>The fonts as the game loads them: every letter of the shipped texts and of Polish, Greek and Russian words gets its own glyph, never the "?".</summary>
public sealed class GlyphCoverageTests
{
    private static readonly string[] Samples =
    [
        "DRUŻYNIE", "Zażółć gęślą jaźń", "ŹDŹBŁO ŁĄKI",
        "Καλημέρα", "ΤΡΑΠΟΥΛΑ ΜΠΑΣΤΟΥΝΙΑ", "ψυχή ωραία",
        "Взятка", "ПИКИ В ИГРЕ", "съешь же ещё этих мягких булок",
    ];

    public static TheoryData<string> Words => [.. Samples];

    private static readonly Lazy<FontLibrary.Prepared> Loaded = new(() =>
    {
        var letters = ShippedLetters.Of(new PackagedTextResources())
            .Union(Samples.SelectMany(word => word.EnumerateRunes()).Select(rune => rune.Value));
        return FontLibrary.Prepare(null, letters).GetAwaiter().GetResult();
    });

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_letter_of_a_word_has_its_own_glyph_in_both_weights(string word)
    {
        var prepared = Loaded.Value;

        Assert.NotNull(prepared.RegularPath);
        foreach (var face in new[] { prepared.Regular, prepared.Bold })
        {
            var glyphs = face[^1]!.Glyphs!;
            var missing = Letters(word).Where(letter => !glyphs.Inks(letter.Value)).ToList();
            Assert.True(missing.Count == 0, $"no glyph for {string.Join(" ", missing)} in \"{word}\"");
        }
    }

    [Fact]
    public void Every_letter_of_every_shipped_language_has_its_own_glyph()
    {
        var glyphs = Loaded.Value.Regular[^1]!.Glyphs!;
        var missing = ShippedLetters.Of(new PackagedTextResources())
            .Where(codepoint => !Rune.IsWhiteSpace(new Rune(codepoint)) && !glyphs.Inks(codepoint)).Select(c => $"U+{c:X4}").ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_character_map_tells_which_letters_a_font_has()
    {
        var file = File.ReadAllBytes(Loaded.Value.RegularPath!);
        int[] wanted = ['A', 'Ż', 'Ω', 'Я', 0xE000, 0x10FFFD];

        Assert.Equal(new HashSet<int> { 'A', 'Ż', 'Ω', 'Я' }, FontCoverage.Of(file, wanted));
        Assert.Empty(FontCoverage.Of(file.AsSpan(0, 200), wanted));
        Assert.Empty(FontCoverage.Of(new byte[64], wanted));
    }

    [Fact]
    public void Each_letter_comes_from_the_first_font_of_the_chain_that_has_it()
    {
        var folders = FontLocator.SystemFolders();
        var chain = FontLocator.Fallbacks(bold: false, folders).Concat(FontLocator.Fallbacks(bold: true, folders)).ToList();
        Assert.NotEmpty(chain);
        int[] wanted = ['A', 'Ż', 'Я', 0x05D0, 0x0E01, 0x4E00, 0xAC00, 0x2660];

        var faces = FontLibrary.Faces(chain[0], chain, wanted)!;

        var left = wanted.ToHashSet();
        foreach (var (file, codepoints) in faces)
        {
            Assert.Equal(FontCoverage.Of(file, left).Order(), codepoints.Order());
            left.ExceptWith(codepoints);
        }
        Assert.Contains('A', faces[0].Codepoints);
        Assert.Null(FontLibrary.Faces(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), chain, wanted));
    }

    private static IEnumerable<Rune> Letters(string word) => word.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune));
}
