using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The program's icon: a red card back with a white spade, tilted over a white card, on a clear ground. Painted in a
/// square of 100 units at any pixel size; below 48 pixels the lattice and the second card are left out, since they
/// would only blur the spade.
/// </summary>
internal static class AppIconPainter
{
    private const float Units = 100;
    private const int DetailFrom = 48;

    private static readonly Vector2 Mid = new(Units / 2, Units / 2);
    private static readonly Vector4 Red = Rgba.Hex(0xB3202A);
    private static readonly Vector4 Paper = Rgba.Hex(0xFBF8F1);

    /// <summary>Straight-alpha RGBA bytes of the icon, <paramref name="size"/> pixels square.</summary>
    public static byte[] Rgba8(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        using var canvas = new Canvas(size, size, size / Units);
        var detailed = size >= DetailFrom;
        Draw(canvas, tilt: detailed ? -0.16f : 0, detailed);
        var bytes = new byte[size * size * 4];
        canvas.WriteRgba8(bytes, Red);
        return bytes;
    }

    private static void Draw(Canvas canvas, float tilt, bool detailed)
    {
        var half = detailed ? new Vector2(30, 42) : new Vector2(34, 47);
        var centre = detailed ? Mid + new Vector2(-7, 1) : Mid;
        var card = Card(half, centre, tilt);
        if (detailed)
        {
            var under = Card(half, Mid + new Vector2(7, -2), 0.2f);
            canvas.Fill(under.Grow(1), Rgba.Black.WithAlpha(0.35f), softness: 4);
            canvas.Fill(under, Paper);
            canvas.Fill(under.Outline(1.2f), Paper.Shade(-0.35f));
            canvas.Fill(card.Grow(1), Rgba.Black.WithAlpha(0.4f), softness: 4);
        }
        canvas.Fill(card, Paper);
        var field = card.Grow(detailed ? -4 : -3.5f);
        canvas.Fill(field, Paint.Radial(centre, 60, Red.Shade(0.1f), Red.Shade(-0.25f)));
        if (detailed)
            canvas.Fill(Shape.Field(field.Bounds, p => Patterns.Lattice(p, 7, 0.8f)).Intersect(field), Rgba.Hex(0xE8707A).WithAlpha(0.6f));
        var spade = Pips.Place('s', centre, detailed ? 46 : 56, tilt);
        canvas.Fill(spade.Grow(detailed ? 2.5f : 1), Red.Shade(-0.3f));
        canvas.Fill(spade, Paper);
    }

    private static Shape Card(Vector2 half, Vector2 centre, float tilt) =>
        Shape.RoundedBox(Vector2.Zero, half, half.X * 0.22f).At(centre, 1, tilt);
}
