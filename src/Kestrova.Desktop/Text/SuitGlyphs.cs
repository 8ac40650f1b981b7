using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Art.Raster;
using Raylib_cs;

namespace Kestrova.Desktop.Text;

/// <summary>
/// Glyphs for the suit signs no font of the chain has (the bundled font lacks most), painted from the game's own
/// pips: as tall as the font's capitals, standing on its baseline, white coverage so text colour tints them.
/// </summary>
internal static class SuitGlyphs
{
    private static readonly Dictionary<int, char> Suits = new() { [0x2660] = 's', [0x2665] = 'h', [0x2666] = 'd', [0x2663] = 'c' };

    /// <summary>The suit signs of <paramref name="wanted"/> that none of <paramref name="faces"/> gives.</summary>
    public static int[] Lacking(IEnumerable<int> wanted, IEnumerable<(byte[] File, int[] Codepoints)> faces)
    {
        var given = faces.SelectMany(face => face.Codepoints).ToHashSet();
        return [.. wanted.Where(codepoint => Suits.ContainsKey(codepoint) && !given.Contains(codepoint))];
    }

    /// <summary>
    /// The glyph of suit sign <paramref name="codepoint"/> at <paramref name="size"/>, placed by the font's
    /// <paramref name="capital"/> "H" of that size (by the usual proportions of a line when the font has none).
    /// Its image is allocated as raylib's own, so unloading the font frees it.
    /// </summary>
    public static unsafe GlyphInfo Make(int codepoint, int size, GlyphInfo? capital)
    {
        var (baseline, capHeight, bearing) = capital is { Image.Height: > 0 } h
            ? (h.OffsetY + h.Image.Height, h.Image.Height, Math.Max(h.OffsetX, 1))
            : ((int)(size * 0.78f), (int)(size * 0.55f), Math.Max(size / 16, 1));
        var mask = Mask.Of(Pips.Place(Suits[codepoint], new Vector2(0, baseline - capHeight / 2f), capHeight));
        var ink = InkBox(mask);
        var width = ink.Right - ink.Left;
        var height = ink.Bottom - ink.Top;
        var pixels = (byte*)Raylib.MemAlloc((uint)Math.Max(width * height, 1));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (byte)MathF.Round(mask.Coverage[(ink.Top + y) * mask.Width + ink.Left + x] * 255);
        return new GlyphInfo
        {
            Value = codepoint,
            OffsetX = bearing,
            OffsetY = mask.Y0 + ink.Top,
            AdvanceX = width + 2 * bearing,
            Image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
    }

    /// <summary>The rows and columns of the mask that hold ink, as the font's own glyph bitmaps are cut.</summary>
    private static (int Left, int Top, int Right, int Bottom) InkBox(Mask mask)
    {
        int left = mask.Width, top = mask.Height, right = 0, bottom = 0;
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                if (mask.Coverage[y * mask.Width + x] < 0.5f / 255) continue;
                left = Math.Min(left, x);
                top = Math.Min(top, y);
                right = Math.Max(right, x + 1);
                bottom = Math.Max(bottom, y + 1);
            }
        }
        return right > left ? (left, top, right, bottom) : (0, 0, 0, 0);
    }
}
