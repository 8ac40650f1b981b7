using System.Runtime.CompilerServices;
using System.Numerics;
using Raylib_cs;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// A CPU copy of a loaded font's atlas, so text can be painted into art on worker threads.
/// Text is placed by its ink box (not its line box), which is what centring a card index needs.
/// </summary>
internal sealed class GlyphAtlas
{
    // A byte a pixel, as the atlas has it: floats would keep four times as much for the whole game.
    private readonly byte[] _alpha;
    /// <summary>
    /// Row length of the atlas, needed to find a pixel in the flat alpha array.
    /// </summary>
    private readonly int _width;
    /// <summary>
    /// Keyed by Unicode code point.
    /// </summary>
    private readonly Dictionary<int, Glyph> _glyphs;

    private GlyphAtlas(byte[] alpha, int width, Dictionary<int, Glyph> glyphs)
    {
        _alpha = alpha;
        _width = width;
        _glyphs = glyphs;
    }

    /// <summary>Copies the glyphs of <paramref name="font"/> from its atlas image; any thread.</summary>
    public static unsafe GlyphAtlas From(Font font, Image atlasImage)
    {
        // The format change below rewrites the image in place, so it works on a copy, which is
        // unloaded once its alpha is in the managed array.
        var image = Raylib.ImageCopy(atlasImage);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var alpha = new byte[image.Width * image.Height];
        var bytes = (byte*)image.Data;
        // Every fourth byte, starting at 3, is the alpha of an RGBA pixel.
        for (var i = 0; i < alpha.Length; i++) alpha[i] = bytes[i * 4 + 3];
        var glyphs = new Dictionary<int, Glyph>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // A glyph without an advance uses its rectangle's width, so the next one does not land
            // on top of it. A repeated code point keeps its last entry.
            glyphs[info.Value] = new Glyph(new(rec.X, rec.Y), new(rec.Width, rec.Height), new(info.OffsetX, info.OffsetY),
                info.AdvanceX > 0 ? info.AdvanceX : rec.Width);
        }
        var atlas = new GlyphAtlas(alpha, image.Width, glyphs);
        Raylib.UnloadImage(image);
        return atlas;
    }

    /// <summary>True when <paramref name="codepoint"/> has its own inked glyph here, not the "?" put in its place.</summary>
    public bool Inks(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) && glyph.Size.X > 0 && glyph.Size.Y > 0;

    /// <summary>
    /// Paints <paramref name="text"/> with its ink box centred on <paramref name="center"/> and <paramref name="inkHeight"/>
    /// units tall, squeezed horizontally to fit <paramref name="maxWidth"/>; <paramref name="tracking"/> is extra
    /// spacing as a fraction of the ink height.
    /// </summary>
    public void Draw(Canvas canvas, string text, Vector2 center, float inkHeight, Paint paint,
        float rotation = 0, float maxWidth = float.MaxValue, float tracking = 0)
    {
        var placed = Layout(text, out var ink);
        // Stops when there is nothing to paint, and guards the division by the ink height below.
        if (placed.Count == 0 || ink.MaxY <= ink.MinY) return;
        var inkSize = new Vector2(ink.MaxX - ink.MinX, ink.MaxY - ink.MinY);
        var scale = inkHeight / inkSize.Y;
        // Tracking widens the ink, so it has to come before the fit to maxWidth.
        if (tracking != 0) placed = Spread(placed, tracking * inkSize.Y, ref ink, ref inkSize);
        // Only the width is squeezed. Ink of 200 by 40 drawn 20 tall has scale 0.5 and would be
        // 100 wide; a maxWidth of 80 lowers scaleX to 0.4 and the height stays 20.
        var scaleX = MathF.Min(scale, maxWidth / inkSize.X);
        var inkCenter = new Vector2(ink.MinX + inkSize.X / 2, ink.MinY + inkSize.Y / 2);
        // System.Numerics applies these from left to right: ink centre to the origin, scale, turn,
        // then move to the target. Another order would turn or scale the text about the wrong
        // point.
        var toCanvas = Matrix3x2.CreateTranslation(-inkCenter) * Matrix3x2.CreateScale(scaleX, scale)
            * Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(center);
        Matrix3x2.Invert(toCanvas, out var toText);
        var pixel = 1 / canvas.Scale;
        // One extra pixel around the ink leaves room for the softened edge.
        canvas.FillMask(ink.Transform(toCanvas).Grow(pixel), p => Coverage(placed, p, toText, pixel), paint);
    }

    /// <summary>
    /// Walks a pen along the line in atlas pixels and returns the glyphs that have ink, with the
    /// box around them. If none has, the box stays inverted and the list is empty, which Draw
    /// checks.
    /// </summary>
    private List<Placed> Layout(string text, out Box ink)
    {
        var placed = new List<Placed>();
        ink = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            // An unknown character becomes a question mark; if the font lacks that too, it is
            // dropped and takes no room.
            if (!_glyphs.TryGetValue(rune.Value, out var glyph) && !_glyphs.TryGetValue('?', out glyph)) continue;
            if (glyph.Size.X > 0 && glyph.Size.Y > 0)
            {
                var at = new Vector2(pen, 0) + glyph.Offset;
                placed.Add(new Placed(glyph, at));
                ink = ink.Union(new Box(at.X, at.Y, at.X + glyph.Size.X, at.Y + glyph.Size.Y));
            }
            // Outside the test above, so a glyph with an empty rectangle still moves the pen.
            pen += glyph.Advance;
        }
        return placed;
    }

    /// <summary>
    /// Moves glyph i by i gaps, so three glyphs with a gap of 4 move by 0, 4 and 8 and the ink
    /// grows by 8. Glyphs without ink are not in the list and add no gap.
    /// </summary>
    private static List<Placed> Spread(List<Placed> placed, float gap, ref Box ink, ref Vector2 inkSize)
    {
        var spread = placed.Select((p, i) => p with { At = p.At + new Vector2(gap * i, 0) }).ToList();
        ink = ink with { MaxX = ink.MaxX + gap * (placed.Count - 1) };
        inkSize = new(ink.MaxX - ink.MinX, inkSize.Y);
        return spread;
    }

    /// <summary>
    /// A three by three grid a third of a pixel apart, centred on the pixel.
    /// </summary>
    private static readonly Vector2[] SubSamples = Enumerable.Range(0, 9)
        .Select(i => new Vector2((i % 3 - 1) / 3f, (i / 3 - 1) / 3f)).ToArray();

    /// <summary>
    /// Averages the nine samples into a value from 0 to 1. Where glyphs overlap the strongest
    /// counts, not the sum, so coverage cannot pass 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Coverage(List<Placed> placed, Vector2 p, Matrix3x2 toText, float pixel)
    {
        var sum = 0f;
        foreach (var offset in SubSamples)
        {
            var q = Vector2.Transform(p + offset * pixel, toText);
            var best = 0f;
            foreach (var g in placed)
            {
                var local = q - g.At;
                // The margin of one atlas pixel keeps the points where blending still reaches the
                // glyph's outer pixels.
                if (local.X < -1 || local.Y < -1 || local.X > g.Glyph.Size.X + 1 || local.Y > g.Glyph.Size.Y + 1) continue;
                best = MathF.Max(best, Sample(g.Glyph, local));
            }
            sum += best;
        }
        return sum / SubSamples.Length;
    }

    /// <summary>
    /// Blends the four nearest atlas pixels. Their centres lie at halves, hence the shift by 0.5:
    /// local x = 2 gives u = 1.5, an equal mix of columns 1 and 2. Pixels outside the glyph's
    /// rectangle count as empty, which keeps its neighbours in the atlas out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Sample(Glyph glyph, Vector2 local)
    {
        var u = local.X - 0.5f;
        var v = local.Y - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        float At(int x, int y) => x < 0 || y < 0 || x >= glyph.Size.X || y >= glyph.Size.Y
            ? 0 : _alpha[((int)glyph.Origin.Y + y) * _width + (int)glyph.Origin.X + x] / 255f;
        var top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
        var bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    /// <summary>
    /// Origin and Size locate the glyph in the atlas, Offset is its shift from the pen, and Advance
    /// moves the pen on; all are in atlas pixels.
    /// </summary>
    private readonly record struct Glyph(Vector2 Origin, Vector2 Size, Vector2 Offset, float Advance);

    /// <summary>
    /// At is the upper left corner of the glyph's rectangle in the laid-out line, before the matrix
    /// in Draw is applied.
    /// </summary>
    private readonly record struct Placed(Glyph Glyph, Vector2 At);
}
