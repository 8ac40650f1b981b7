using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>The colour a fill takes at each point (straight alpha).</summary>
internal sealed class Paint(Func<Vector2, Vector4> at)
{
    public Vector4 At(Vector2 p) => at(p);

    public static implicit operator Paint(Vector4 color) => Solid(color);

    public static Paint Solid(Vector4 color) => new(_ => color);

    /// <summary>From <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>, clamped.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Vector4 a, Vector4 b)
    {
        var axis = to - from;
        var inverseLength = 1 / MathF.Max(axis.LengthSquared(), 1e-6f);
        return new(p => Vector4.Lerp(a, b, Math.Clamp(Vector2.Dot(p - from, axis) * inverseLength, 0, 1)));
    }

    public static Paint Vertical(float top, float bottom, Vector4 a, Vector4 b) => Linear(new(0, top), new(0, bottom), a, b);

    public static Paint Radial(Vector2 center, float radius, Vector4 inner, Vector4 outer) =>
        new(p => Vector4.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, center) / radius, 0, 1)));
}
