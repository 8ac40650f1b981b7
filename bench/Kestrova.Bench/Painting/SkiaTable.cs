/*
 * Covers the canvas with three full-size rectangles in a fixed order, glow, grain and vignette,
 * reusing one paint whose shader and blend mode change between them, so each layer blends over
 * those below.
 */
using SkiaSharp;

namespace Kestrova.Bench.Painting;

/// <summary>A felt table painted with Skia as the game paints its felts: a glow toward the middle, fine grain and a vignette.</summary>
internal static class SkiaTable
{
    public const int Width = 360;
    public const int Height = 640;

    public static void Paint(SKCanvas canvas, SKColor light, SKColor dark, int seed)
    {
        var center = new SKPoint(Width / 2f, Height * 0.45f);
        using var glow = SKShader.CreateRadialGradient(center, Height * 0.75f, [light, dark], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        canvas.DrawRect(0, 0, Width, Height, paint);
        using var grain = SKShader.CreatePerlinNoiseFractalNoise(1 / 9f, 1 / 9f, 3, seed);
        paint.Shader = grain;
        paint.BlendMode = SKBlendMode.Overlay;
        paint.Color = paint.Color.WithAlpha(40);
        canvas.DrawRect(0, 0, Width, Height, paint);
        // The radius is 640 * 0.62 * 1.3, about 516 pixels, and the darkening starts at 0.55 of
        // it, about 284 pixels from the centre.
        using var vignette = SKShader.CreateRadialGradient(center, Height * 0.62f * 1.3f,
            [SKColors.Transparent, new SKColor(0, 0, 0, 150)], [0.55f, 1], SKShaderTileMode.Clamp);
        paint.Shader = vignette;
        paint.BlendMode = SKBlendMode.SrcOver;
        canvas.DrawRect(0, 0, Width, Height, paint);
    }
}
