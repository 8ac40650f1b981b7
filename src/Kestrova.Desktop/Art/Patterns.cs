/*
 * Computes, for a point in pixels, a signed distance to an endlessly repeated figure, negative
 * inside it. The repetition comes from folding coordinates into one cell with Wrap and subtracting
 * half a cell, which puts zero in the cell's middle, where the line, dot or star lies. Line
 * figures then take the absolute gap less half the line width, so the result crosses zero at the
 * line's edge. No state is kept, so a result depends only on the arguments.
 */
using System.Numerics;

namespace Kestrova.Desktop.Art;

/// <summary>Repeating distance fields (pixels, negative inside) for card backs.</summary>
internal static class Patterns
{
    /// <summary>
    /// The second remainder is for negative input, as C# keeps the sign of the dividend: Wrap(-3,
    /// 10) goes -3, 7, 7. The period must be above zero; zero gives NaN.
    /// </summary>
    private static float Wrap(float v, float period) => ((v % period) + period) % period;

    /// <summary>Distance to the nearest of parallel lines <paramref name="period"/> apart along <paramref name="normal"/>.</summary>
    public static float Lines(Vector2 p, Vector2 normal, float period, float width) =>
        MathF.Abs(Wrap(Vector2.Dot(p, normal), period) - period / 2) - width / 2;

    /// <summary>
    /// Two sets of diagonal lines joined by the smaller distance, which is the union of two
    /// distance fields.
    /// </summary>
    public static float Lattice(Vector2 p, float period, float width)
    {
        // Unit length keeps period and width in pixels; a bare (1, 1) would stretch the measure by
        // 1.41.
        var n = Vector2.Normalize(new(1, 1));
        var m = Vector2.Normalize(new(1, -1));
        return MathF.Min(Lines(p, n, period, width), Lines(p, m, period, width));
    }

    /// <summary>Dots on a staggered grid.</summary>
    public static float Dots(Vector2 p, float period, float radius)
    {
        var row = MathF.Floor(p.Y / period);
        // Odd rows, negative ones too, move by half a period. With period 10 the dots of row 0
        // centre on x = 5, 15 and those of row 1 on x = 0, 10.
        var x = p.X + (row % 2 == 0 ? 0 : period / 2);
        var local = new Vector2(Wrap(x, period) - period / 2, Wrap(p.Y, period) - period / 2);
        return local.Length() - radius;
    }

    /// <summary>
    /// Straightens the wave by taking the sine off y, then treats it as level lines. That gap is
    /// vertical, so dividing by the root of 1 + slope² brings it near the perpendicular one: at
    /// slope 1 it shrinks by 1.41, which keeps the line evenly thick on steep parts.
    /// </summary>
    public static float Waves(Vector2 p, float period, float amplitude, float wavelength, float width)
    {
        var y = p.Y - amplitude * MathF.Sin(p.X * MathF.Tau / wavelength);
        var slope = amplitude * MathF.Tau / wavelength * MathF.Cos(p.X * MathF.Tau / wavelength);
        return (MathF.Abs(Wrap(y, period) - period / 2) - width / 2) / MathF.Sqrt(1 + slope * slope);
    }

    /// <summary>Rhombi (an argyle ground): negative inside alternate diamonds.</summary>
    public static float Argyle(Vector2 p, float w, float h)
    {
        var local = new Vector2(Wrap(p.X, w) - w / 2, Wrap(p.Y, h) - h / 2);
        // The bracket is -1 at the cell's centre, 0 on the rhombus and 1 at the cell's corners;
        // the factor turns it into an approximate pixel distance, while the sign is exact.
        var d = (MathF.Abs(local.X) / (w / 2) + MathF.Abs(local.Y) / (h / 2) - 1) * MathF.Min(w, h) / 2.4f;
        return d;
    }

    /// <summary>
    /// The sign tells the two colours of square apart and the size is the distance to the nearest
    /// grid line. With size 10, the point (3, 4) gives fx = -7 and fy = -6; their product is
    /// positive, so the result is -3.
    /// </summary>
    public static float Checker(Vector2 p, float size)
    {
        var fx = Wrap(p.X, size * 2) - size;
        var fy = Wrap(p.Y, size * 2) - size;
        var edge = MathF.Min(MathF.Min(MathF.Abs(fx), size - MathF.Abs(fx)), MathF.Min(MathF.Abs(fy), size - MathF.Abs(fy)));
        return (fx * fy > 0 ? -1 : 1) * edge;
    }

    /// <summary>Overlapping fish scales: arcs of circles in staggered rows.</summary>
    public static float Scales(Vector2 p, float radius, float width)
    {
        var best = float.MaxValue;
        var rowStep = radius;
        var row = MathF.Floor(p.Y / rowStep);
        for (var r = row; r <= row + 1; r++)
        {
            // Testing the lowest bit also works above the origin, where row -1 counts as odd.
            var offset = ((int)r & 1) == 0 ? 0 : radius;
            // Nearest circle centre in this row: with radius 10 in an even row, x = 27 rounds to
            // 20. The loop below also tries the neighbour on each side.
            var cx = MathF.Round((p.X - offset) / (radius * 2)) * radius * 2 + offset;
            for (var k = -1; k <= 1; k++)
            {
                var c = new Vector2(cx + k * radius * 2, r * rowStep);
                // Keeps only the lower half of each circle, which gives the scale its hanging arc.
                if (p.Y < c.Y) continue;
                best = MathF.Min(best, MathF.Abs(Vector2.Distance(p, c) - radius) - width / 2);
            }
        }
        return best;
    }

    /// <summary>
    /// The inner part is a triangle wave, zig high at x = 0 and zero at x = zig, added to y so that
    /// level lines fold into zigzags at 45 degrees.
    /// </summary>
    public static float Chevrons(Vector2 p, float period, float zig, float width) =>
        MathF.Abs(Wrap(p.Y + MathF.Abs(Wrap(p.X, zig * 2) - zig), period) - period / 2) - width / 2;

    /// <summary>
    /// Rings lie at half a period and then every period: at 10, 30 and 50 for a period of 20.
    /// </summary>
    public static float Rings(Vector2 p, Vector2 center, float period, float width) =>
        MathF.Abs(Wrap(Vector2.Distance(p, center), period) - period / 2) - width / 2;

    /// <summary>
    /// Each sector holds one ray over its middle half, so rays and gaps are equally wide: with 12
    /// rays a sector is 30 degrees and the ray takes 15. Multiplying by the distance from the
    /// centre turns the angle into an arc length in pixels. The count must be above zero.
    /// </summary>
    public static float Rays(Vector2 p, Vector2 center, int count)
    {
        var d = p - center;
        var a = MathF.Atan2(d.Y, d.X);
        var sector = MathF.Tau / count;
        var local = Wrap(a, sector) - sector / 2;
        return (MathF.Abs(local) - sector / 4) * d.Length();
    }

    /// <summary>
    /// Hexagon centres form two rectangular grids, one shifted by half a cell; the nearer centre
    /// owns the point. The size is the distance between opposite flat sides, so with size 20 and
    /// width 2 a hexagon's centre returns 10 - 1 = 9.
    /// </summary>
    public static float Hexagons(Vector2 p, float size, float width)
    {
        var s = new Vector2(1, 1.7320508f) * size;
        var a = new Vector2(Wrap(p.X, s.X) - s.X / 2, Wrap(p.Y, s.Y) - s.Y / 2);
        var b = new Vector2(Wrap(p.X - s.X / 2, s.X) - s.X / 2, Wrap(p.Y - s.Y / 2, s.Y) - s.Y / 2);
        var g = a.LengthSquared() < b.LengthSquared() ? a : b;
        g = Vector2.Abs(g);
        var hex = MathF.Max(g.X, Vector2.Dot(g, Vector2.Normalize(new(1, 1.7320508f))));
        return MathF.Abs(hex - size / 2) - width / 2;
    }

    /// <summary>
    /// Expects a star around the origin, sized in pixels. Only the star of the point's own cell is
    /// measured, so one larger than the period is cut off at the cell's border.
    /// </summary>
    public static float Stars(Vector2 p, float period, Raster.Shape star)
    {
        var row = MathF.Floor(p.Y / period);
        var x = p.X + (row % 2 == 0 ? 0 : period / 2);
        return star.Distance(new(Wrap(x, period) - period / 2, Wrap(p.Y, period) - period / 2));
    }
}
