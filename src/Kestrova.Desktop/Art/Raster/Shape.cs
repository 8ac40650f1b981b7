using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// A signed distance field (negative inside, in the units of its coordinates) and the box outside which it
/// is surely positive. Coverage near the edge comes from the distance, which gives exact anti-aliasing. The distance
/// functions run millions of times in the start-up bake, too early for tiered compilation, hence their attributes.
/// </summary>
internal sealed class Shape(Box bounds, Func<Vector2, float> distance)
{
    public Box Bounds { get; } = bounds;

    public float Distance(Vector2 p) => distance(p);

    public static Shape Circle(Vector2 center, float radius) =>
        new(Box.Around(center, new(radius)), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Vector2.Distance(p, center) - radius);

    /// <summary>A close approximation of an ellipse's distance, exact enough for edge coverage.</summary>
    public static Shape Ellipse(Vector2 center, Vector2 radii) =>
        new(Box.Around(center, radii), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = (p - center) / radii;
            var k0 = q.Length();
            var k1 = ((p - center) / (radii * radii)).Length();
            return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
        });

    public static Shape RoundedBox(Vector2 center, Vector2 half, float radius) =>
        new(Box.Around(center, half), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });

    public static Shape Rect(float x, float y, float width, float height, float radius = 0) =>
        RoundedBox(new(x + width / 2, y + height / 2), new(width / 2, height / 2), radius);

    public static Shape Capsule(Vector2 a, Vector2 b, float radius) =>
        new(Box.Of([a, b]).Grow(radius), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var pa = p - a;
            var ba = b - a;
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
            return (pa - ba * h).Length() - radius;
        });

    /// <summary>Any simple polygon, either winding.</summary>
    public static Shape Polygon(params Vector2[] v) =>
        new(Box.Of(v), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= v[i].Y;
                var c2 = p.Y < v[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        });

    /// <summary>A regular star of <paramref name="points"/> tips.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points, float rotation = 0)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = rotation - MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(v);
    }

    /// <summary>A distance field defined everywhere inside <paramref name="bounds"/>, for repeating patterns.</summary>
    public static Shape Field(Box bounds, Func<Vector2, float> distance) => new(bounds, distance);

    public Shape Union(Shape other) =>
        new(Bounds.Union(other.Bounds), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Min(Distance(p), other.Distance(p)));

    /// <summary>A union with a rounded fillet of size <paramref name="k"/> where the two meet.</summary>
    public Shape SmoothUnion(Shape other, float k) =>
        new(Bounds.Union(other.Bounds).Grow(k), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float a = Distance(p), b = other.Distance(p);
            var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0, 1);
            return b + (a - b) * h - k * h * (1 - h);
        });

    public Shape Subtract(Shape other) => new(Bounds, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(Distance(p), -other.Distance(p)));

    public Shape Intersect(Shape other) =>
        new(Bounds.Intersect(other.Bounds), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(Distance(p), other.Distance(p)));

    /// <summary>The band of width <paramref name="width"/> centred on the edge.</summary>
    public Shape Outline(float width) => new(Bounds.Grow(width / 2), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Abs(Distance(p)) - width / 2);

    public Shape Grow(float by) => new(Bounds.Grow(by), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(p) - by);

    /// <summary>Places the shape: <paramref name="m"/> maps its coordinates to the canvas and must scale uniformly.</summary>
    public Shape Transform(Matrix3x2 m)
    {
        Matrix3x2.Invert(m, out var inverse);
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return new(Bounds.Transform(m), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Distance(Vector2.Transform(p, inverse)) * scale);
    }

    public Shape At(Vector2 position, float scale = 1, float rotation = 0) =>
        Transform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(position));
}
