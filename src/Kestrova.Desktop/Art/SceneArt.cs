using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The small pictures the moving scenes are drawn with: white where they take the scene's tint, and those that
/// scroll (crest, mist) repeat seamlessly from their right edge to their left.
/// </summary>
internal static class SceneArt
{
    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return Piece(ArtNames.Glow, 64, 64, c => c.Fill(Shape.Circle(c.Size / 2, 4), Rgba.White, softness: 56));
        yield return Piece(ArtNames.Disc, 128, 128, c =>
        {
            c.Fill(Shape.Circle(c.Size / 2, 40), Rgba.White.WithAlpha(0.35f), softness: 40);
            c.Fill(Shape.Circle(c.Size / 2, 38), Rgba.White);
        });
        yield return Piece(ArtNames.Streak, 256, 16, c =>
        {
            var tail = Shape.Polygon(new(4, 8), new(240, 4.5f), new(250, 8), new(240, 11.5f));
            c.Fill(tail, Paint.Linear(new(4, 0), new(250, 0), Rgba.White.WithAlpha(0), Rgba.White), softness: 2);
            c.Fill(Shape.Circle(new(246, 8), 4), Rgba.White, softness: 5);
        });
        yield return Piece(ArtNames.Crest, 256, 32, c =>
        {
            // Two whole waves across, so a strip of crests scrolls without a seam.
            var crest = Shape.Field(c.Frame, p => MathF.Abs(p.Y - (16 + 7 * MathF.Sin(p.X / 256 * 2 * MathF.Tau))) - 1.6f);
            c.Fill(crest, Rgba.White, softness: 3);
            var foam = Shape.Field(c.Frame, p => MathF.Abs(p.Y - (19 + 7 * MathF.Sin(p.X / 256 * 2 * MathF.Tau))) - 3f);
            c.Fill(foam, Rgba.White.WithAlpha(0.3f), softness: 6);
        });
        yield return Piece(ArtNames.Cloud, 256, 112, c =>
        {
            // Puffs on a flat base, lit from above.
            var body = Shape.Circle(new(70, 72), 26).SmoothUnion(Shape.Circle(new(108, 56), 36), 10)
                .SmoothUnion(Shape.Circle(new(152, 50), 40), 10).SmoothUnion(Shape.Circle(new(194, 68), 28), 10)
                .Intersect(Shape.Rect(0, 0, 256, 90)).SmoothUnion(Shape.Rect(48, 74, 170, 16, 8), 8);
            c.Fill(body, Paint.Vertical(14, 92, Rgba.White, Rgba.White.WithAlpha(0.55f)), softness: 6);
        });
        yield return Piece(ArtNames.Mist, 256, 96, c => c.Paint(p =>
        {
            // Whole periods across the width keep the band seamless.
            var u = p.X / 256 * MathF.Tau;
            var swell = 0.5f + 0.25f * MathF.Sin(u) + 0.15f * MathF.Sin(3 * u + 1.1f) + 0.1f * MathF.Sin(5 * u + 2.3f);
            var across = 1 - MathF.Abs(p.Y / 96 - 0.5f) * 2;
            return Rgba.White.WithAlpha(Math.Clamp(swell * across * across, 0, 1));
        }));
        yield return Piece(ArtNames.Curtain, 128, 256, c => c.Paint(p =>
        {
            // Bright along its lower hem, fading upwards, with rays running up it.
            var up = 1 - p.Y / 256;
            var rays = 0.65f + 0.35f * MathF.Sin(p.X * 0.45f) * MathF.Sin(p.X * 0.13f + 1);
            var hem = MathF.Exp(-up * 9) * 0.6f;
            return Rgba.White.WithAlpha(Math.Clamp((MathF.Pow(1 - up, 1.6f) * 0.7f + hem) * rays, 0, 1));
        }));
        yield return Piece(ArtNames.Petal, 32, 24, c =>
        {
            var petal = Shape.Ellipse(new(16, 12), new(13, 8)).Subtract(Shape.Circle(new(31, 12), 4));
            c.Fill(petal, Paint.Linear(new(3, 12), new(28, 12), Rgba.Hex(0xFFF4F7), Rgba.Hex(0xF7A8C0)));
        });
        yield return Piece(ArtNames.Bird, 48, 24, c =>
        {
            c.Fill(Shape.Capsule(new(4, 6), new(24, 16), 2.2f).Union(Shape.Capsule(new(24, 16), new(44, 6), 2.2f)), Rgba.White);
        });
    }

    private static ArtPiece Piece(string name, int width, int height, Action<Canvas> paint) =>
        new(ArtNames.SceneParts, name, width, height, new(width, height), paint, Matte: Rgba.White);
}
