using System.Numerics;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>Straight-alpha colours as vectors (r, g, b, a), each 0 to 1.</summary>
internal static class Rgba
{
    public static Vector4 Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 WithAlpha(this Vector4 c, float alpha) => c with { W = alpha };

    /// <summary>Moves towards white (positive) or black (negative) keeping alpha.</summary>
    public static Vector4 Shade(this Vector4 c, float amount)
    {
        var target = amount >= 0 ? Vector3.One : Vector3.Zero;
        var rgb = Vector3.Lerp(new(c.X, c.Y, c.Z), target, MathF.Abs(amount));
        return new(rgb, c.W);
    }

    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Black = new(0, 0, 0, 1);
}
