/*
 * Rasterises the bundled font's 'H' through raylib at each atlas size, passes it to
 * SuitGlyphs.Make and compares the painted suit's box, ink and advance with it. A second test
 * checks how SuitGlyphs.Lacking chooses the suits that need painting. The first works on unmanaged
 * memory that it has to free itself.
 */
using Kestrova.Desktop.Text;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Text;

/// <summary>The suit signs painted for a font chain that lacks them, measured against the bundled font's own capital.</summary>
public sealed class SuitGlyphsTests
{
    public static TheoryData<int, int> SuitsAtSizes()
    {
        var cases = new TheoryData<int, int>();
        foreach (var size in FontLibrary.AtlasSizes)
            foreach (var suit in new[] { 0x2660, 0x2665, 0x2666, 0x2663 }) cases.Add(suit, size);
        return cases;
    }

    [Theory]
    [MemberData(nameof(SuitsAtSizes))]
    public unsafe void A_made_suit_is_inked_as_tall_as_a_capital_on_the_baseline_with_room_beside_it(int suit, int size)
    {
        var file = File.ReadAllBytes(FontLocator.Bundled(bold: false)!);
        var codepoint = (int)'H';
        GlyphInfo* capital;
        // The bytes are pinned for this call only; the returned glyph lives in raylib's own memory
        // and stays valid until it is unloaded below.
        fixed (byte* data = file) capital = Raylib.LoadFontData(data, file.Length, size, &codepoint, 1, FontType.Default);
        var glyph = SuitGlyphs.Make(suit, size, *capital);
        try
        {
            var h = *capital;
            var image = glyph.Image;
            var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            var inked = coverage.ToArray().Count(value => value > 127);
            // One pixel up to size 47, two from size 48, because the division drops the remainder.
            var tolerance = Math.Max(1, size / 24);

            Assert.Equal(suit, glyph.Value);
            Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
            Assert.Equal(255, coverage.ToArray().Max());
            Assert.InRange(inked, image.Width * image.Height * 0.4, image.Width * image.Height);
            // 'H' stands on the baseline, so its bottom edge serves as the baseline here.
            Assert.InRange(glyph.OffsetY + image.Height, h.OffsetY + h.Image.Height - tolerance, h.OffsetY + h.Image.Height + tolerance);
            Assert.InRange(image.Height, h.Image.Height - 2 * tolerance, h.Image.Height + tolerance);
            Assert.InRange(image.Width, h.Image.Height * 0.6, h.Image.Height * 1.1);
            Assert.InRange(glyph.OffsetX, 1, image.Width / 2);
            // The same margin lies on both sides: a 20 pixel wide image at offset 3 advances by
            // 26.
            Assert.Equal(image.Width + 2 * glyph.OffsetX, glyph.AdvanceX);
        }
        finally
        {
            // The suit's pixels are released with raylib's MemFree, so Make must take them from
            // raylib's allocator.
            Raylib.MemFree(glyph.Image.Data);
            Raylib.UnloadFontData(capital, 1);
        }
    }

    [Fact]
    public void Only_the_suit_signs_no_font_of_the_chain_gives_are_made()
    {
        int[] wanted = ['A', 0x2660, 0x2665, 0x2666, 0x2663];
        (byte[], int[])[] faces = [([], ['A', 0x2665]), ([], [0x2663])];

        // The first face gives the heart and the second the club, which leaves spade and diamond,
        // in the order wanted.
        Assert.Equal([0x2660, 0x2666], SuitGlyphs.Lacking(wanted, faces));
        Assert.Empty(SuitGlyphs.Lacking(['A', 'B'], faces));
    }
}
