using System.Runtime.CompilerServices;
namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// Builds a texture's whole mipmap chain on the CPU (so it is made on worker threads, not by the GL driver):
/// each level halves the last with an alpha-weighted box filter, which keeps edges free of dark fringes.
/// </summary>
internal static class MipChain
{
    /// <summary>The sizes of all levels, largest first and down to 1 × 1.</summary>
    public static List<(int Width, int Height)> Sizes(int width, int height)
    {
        var sizes = new List<(int, int)> { (width, height) };
        while (sizes[^1].Item1 > 1 || sizes[^1].Item2 > 1)
            sizes.Add((Math.Max(1, sizes[^1].Item1 / 2), Math.Max(1, sizes[^1].Item2 / 2)));
        return sizes;
    }

    /// <summary>Bytes needed for every level of an RGBA8 picture.</summary>
    public static int ByteCount(int width, int height) => Sizes(width, height).Sum(s => s.Width * s.Height * 4);

    /// <summary>Fills the levels after the first, which <paramref name="levels"/> already holds; returns the level count.</summary>
    public static int Build(Span<byte> levels, int width, int height)
    {
        var sizes = Sizes(width, height);
        var source = 0;
        var target = width * height * 4;
        for (var level = 1; level < sizes.Count; level++)
        {
            var (sw, sh) = sizes[level - 1];
            var (tw, th) = sizes[level];
            Halve(levels.Slice(source, sw * sh * 4), sw, sh, levels.Slice(target, tw * th * 4), tw, th);
            source = target;
            target += tw * th * 4;
        }
        return sizes.Count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int tw, int th)
    {
        for (var y = 0; y < th; y++)
        {
            for (var x = 0; x < tw; x++)
            {
                int r = 0, g = 0, b = 0, a = 0, plainR = 0, plainG = 0, plainB = 0, n = 0;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var sx = Math.Min(x * 2 + dx, sw - 1);
                        var sy = Math.Min(y * 2 + dy, sh - 1);
                        var i = (sy * sw + sx) * 4;
                        int pa = src[i + 3];
                        r += src[i] * pa; g += src[i + 1] * pa; b += src[i + 2] * pa; a += pa;
                        plainR += src[i]; plainG += src[i + 1]; plainB += src[i + 2];
                        n++;
                    }
                }
                var o = (y * tw + x) * 4;
                if (a > 0) { dst[o] = (byte)(r / a); dst[o + 1] = (byte)(g / a); dst[o + 2] = (byte)(b / a); }
                else { dst[o] = (byte)(plainR / n); dst[o + 1] = (byte)(plainG / n); dst[o + 2] = (byte)(plainB / n); }
                dst[o + 3] = (byte)((a + n / 2) / n);
            }
        }
    }
}
