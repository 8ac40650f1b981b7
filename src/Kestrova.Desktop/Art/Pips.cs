using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Suit symbols as smooth shapes one unit tall, centred on the origin, point of the heart down.</summary>
internal static class Pips
{
    private static readonly Shape HeartShape =
        Shape.Circle(new(-0.235f, -0.22f), 0.265f)
            .Union(Shape.Circle(new(0.235f, -0.22f), 0.265f))
            .SmoothUnion(Shape.Polygon(new(-0.49f, -0.13f), new(0, 0.5f), new(0.49f, -0.13f), new(0, -0.25f)), 0.06f);

    private static readonly Shape Stem =
        Shape.Polygon(new(-0.05f, 0.05f), new(0.05f, 0.05f), new(0.22f, 0.5f), new(-0.22f, 0.5f))
            .Subtract(Shape.Circle(new(0.29f, 0.3f), 0.2f))
            .Subtract(Shape.Circle(new(-0.29f, 0.3f), 0.2f));

    private static readonly Shape SpadeShape =
        HeartShape.At(new(0, -0.1f), 0.8f, MathF.PI).SmoothUnion(Stem, 0.03f);

    private static readonly Shape ClubShape =
        Shape.Circle(new(0, -0.265f), 0.235f)
            .Union(Shape.Circle(new(-0.265f, 0.07f), 0.235f))
            .Union(Shape.Circle(new(0.265f, 0.07f), 0.235f))
            .SmoothUnion(Shape.Circle(new(0, 0.0f), 0.14f), 0.05f)
            .SmoothUnion(Stem, 0.03f);

    private static readonly Shape DiamondShape =
        Shape.Polygon(new(0, -0.48f), new(0.37f, 0), new(0, 0.48f), new(-0.37f, 0)).Grow(0.02f);

    /// <summary>The pip of a suit letter (s, h, d, c).</summary>
    public static Shape For(char suit) => suit switch
    {
        's' => SpadeShape,
        'h' => HeartShape,
        'd' => DiamondShape,
        _ => ClubShape,
    };

    /// <summary>
    /// A pip centred on the origin as a mask shared at the canvas's scale, to be stamped at whole-pixel centres; every
    /// card of every face set reuses the same few.
    /// </summary>
    public static Mask Stamp(Canvas canvas, char suit, float height, float rotation = 0, float softness = 1) =>
        canvas.SharedMask($"pip {suit} {height} {rotation} {softness}", () => Place(suit, Vector2.Zero, height, rotation), softness);

    /// <summary>A pip <paramref name="height"/> pixels tall centred on <paramref name="center"/>.</summary>
    public static Shape Place(char suit, Vector2 center, float height, float rotation = 0) =>
        For(suit).At(center, height, rotation);
}
