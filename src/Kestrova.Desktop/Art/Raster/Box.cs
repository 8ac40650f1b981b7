/*
 * Does the bounding arithmetic that lets painting visit only the pixels a shape or text may touch.
 * Canvas scales a shape's bounds to pixels, grows them by the edge width and cuts them to the
 * picture. Every operation returns a new box and none checks that the minimum is below the
 * maximum.
 */
using System.Numerics;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>An axis-aligned box; shapes use it to skip pixels they cannot touch.</summary>
internal readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Box Around(Vector2 center, Vector2 half) => new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);

    /// <summary>
    /// The start is inside out, so the first point replaces all four sides; with no points that
    /// inverted box is returned.
    /// </summary>
    public static Box Of(ReadOnlySpan<Vector2> points)
    {
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) box = new(MathF.Min(box.MinX, p.X), MathF.Min(box.MinY, p.Y), MathF.Max(box.MaxX, p.X), MathF.Max(box.MaxY, p.Y));
        return box;
    }

    public Box Scaled(float by) => new(MinX * by, MinY * by, MaxX * by, MaxY * by);

    public Box Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Box Union(Box other) => new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>
    /// Boxes that do not meet give a minimum above the maximum, not an error.
    /// </summary>
    public Box Intersect(Box other) => new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    /// <summary>
    /// All four corners are needed because a rotation can make any of them the extreme; a box from
    /// -1 to 1 turned by 45 degrees reaches about 1.41 each way.
    /// </summary>
    public Box Transform(Matrix3x2 m)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new(MinX, MinY), m), Vector2.Transform(new(MaxX, MinY), m),
            Vector2.Transform(new(MinX, MaxY), m), Vector2.Transform(new(MaxX, MaxY), m),
        ];
        return Of(corners);
    }
}
