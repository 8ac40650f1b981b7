/*
 * Prepares the fonts once for each kind of machine, in two static lazies the tests share, and asks
 * the resulting glyph sets whether each letter leaves ink. Two further tests go a level lower: one
 * reads the character map from raw font bytes with FontCoverage, the other follows how
 * FontLibrary.Faces divides the wanted letters over a chain of files. Tests that use the system's
 * folders depend on the fonts installed where they run.
 */
using System.Text;
using Kestrova.Desktop.Text;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Text;

/// <summary>
/// The fonts as the game loads them, with the system's fonts and on a machine with none (the bundled font alone):
/// every letter of the shipped texts and of Polish, Greek and Russian words gets its own glyph, never the "?".
/// </summary>
public sealed class GlyphCoverageTests
{
    private static readonly string[] Samples =
    [
        "DRUŻYNIE", "Zażółć gęślą jaźń", "ŹDŹBŁO ŁĄKI",
        "Καλημέρα", "ΤΡΑΠΟΥΛΑ ΜΠΑΣΤΟΥΝΙΑ", "ψυχή ωραία",
        "Взятка", "ПИКИ В ИГРЕ", "съешь же ещё этих мягких булок",
    ];

    public static TheoryData<bool, string> Words()
    {
        var words = new TheoryData<bool, string>();
        foreach (var bundledOnly in new[] { false, true })
            foreach (var word in Samples) words.Add(bundledOnly, word);
        return words;
    }

    /// <summary>
    /// Static and lazy because xUnit builds a new instance for each case: the fonts are prepared on
    /// first use only. A failure is kept as well, so one failed preparation shows up in each case
    /// that reads this value.
    /// </summary>
    private static readonly Lazy<FontLibrary.Prepared> Loaded = new(() => Prepare(FontLocator.SystemFolders()));

    private static readonly Lazy<FontLibrary.Prepared> BundledOnly = new(() => Prepare([]));

    private static FontLibrary.Prepared Prepare(IReadOnlyList<string> systemFolders)
    {
        // The samples are added because a letter that no shipped text uses would otherwise not be
        // asked for, and its test would fail whatever the font holds.
        var letters = ShippedLetters.Of(new PackagedTextResources())
            .Union(Samples.SelectMany(word => word.EnumerateRunes()).Select(rune => rune.Value));
        return FontLibrary.Prepare(null, letters, systemFolders).GetAwaiter().GetResult();
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_letter_of_a_word_has_its_own_glyph_in_both_weights(bool bundledOnly, string word)
    {
        var prepared = bundledOnly ? BundledOnly.Value : Loaded.Value;

        Assert.NotNull(prepared.RegularPath);
        foreach (var face in new[] { prepared.Regular, prepared.Bold })
        {
            // Only the last entry of each weight is looked at; a null entry there, or one without
            // glyphs, ends the test with an exception.
            var glyphs = face[^1]!.Glyphs!;
            var missing = Letters(word).Where(letter => !glyphs.Inks(letter.Value)).ToList();
            Assert.True(missing.Count == 0, $"no glyph for {string.Join(" ", missing)} in \"{word}\"");
        }
    }

    [Fact]
    public void Without_system_fonts_the_bundled_font_draws_both_weights_with_its_kerning()
    {
        var prepared = BundledOnly.Value;

        Assert.Equal(FontLocator.Bundled(bold: false), prepared.RegularPath);
        Assert.Equal(FontLocator.Bundled(bold: true), prepared.BoldPath);
        // A pair missing from the table reads as 0, so this fails for an absent pair as well as
        // for one pushed apart.
        Assert.True(prepared.RegularKerning.GetValueOrDefault(('A', 'V')) < 0);
        Assert.True(prepared.BoldKerning.GetValueOrDefault(('Г', 'о')) < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_letter_of_every_shipped_language_has_its_own_glyph(bool bundledOnly)
    {
        var glyphs = (bundledOnly ? BundledOnly.Value : Loaded.Value).Regular[^1]!.Glyphs!;
        // Whitespace is left out because it has no ink to find. The Rune constructor throws on a
        // surrogate, so the shipped letters must be whole codepoints.
        var missing = ShippedLetters.Of(new PackagedTextResources())
            .Where(codepoint => !Rune.IsWhiteSpace(new Rune(codepoint)) && !glyphs.Inks(codepoint)).Select(c => $"U+{c:X4}").ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_character_map_tells_which_letters_a_font_has()
    {
        var file = File.ReadAllBytes(Loaded.Value.RegularPath!);
        // The last two are private use codepoints, which the font is expected to lack; 0x10FFFD
        // also lies beyond 16 bits.
        int[] wanted = ['A', 'Ż', 'Ω', 'Я', 0xE000, 0x10FFFD];

        Assert.Equal(new HashSet<int> { 'A', 'Ż', 'Ω', 'Я' }, FontCoverage.Of(file, wanted));
        // A file cut off after 200 bytes gives an empty set, not an exception or a partial answer.
        Assert.Empty(FontCoverage.Of(file.AsSpan(0, 200), wanted));
        Assert.Empty(FontCoverage.Of(new byte[64], wanted));
    }

    [Fact]
    public void Each_letter_comes_from_the_first_font_of_the_chain_that_has_it()
    {
        var folders = FontLocator.SystemFolders();
        var chain = FontLocator.Fallbacks(bold: false, folders).Concat(FontLocator.Fallbacks(bold: true, folders)).ToList();
        Assert.NotEmpty(chain);
        // Beside Latin and Cyrillic come a Hebrew, a Thai, a Chinese and a Korean character and
        // the spade. Which of them are found varies with the machine, so the test does not require
        // them all.
        int[] wanted = ['A', 'Ż', 'Я', 0x05D0, 0x0E01, 0x4E00, 0xAC00, 0x2660];

        var faces = FontLibrary.Faces(chain[0], chain, wanted)!;

        // Replays the division: each file must be given exactly those letters it has that no
        // earlier file took. Once the first file has 'A', a later one listing 'A' again fails the
        // comparison.
        var left = wanted.ToHashSet();
        foreach (var (file, codepoints) in faces)
        {
            Assert.Equal(FontCoverage.Of(file, left).Order(), codepoints.Order());
            left.ExceptWith(codepoints);
        }
        Assert.Contains('A', faces[0].Codepoints);
        // An unreadable first font gives null even though the rest of the chain is good.
        Assert.Null(FontLibrary.Faces(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), chain, wanted));
    }

    private static IEnumerable<Rune> Letters(string word) => word.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune));
}
