/*
 * Turns one engine image into textured quads. Paint settles tint, texture and rectangle, then
 * chooses by kind between one stretched quad, a cropped one, a partly filled one and nine cells.
 * The helpers work in the node's local space with y up, while texture v runs down from the top;
 * Quad.Draw carries the result through toWindow.
 */
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Engine;
using Raylib_cs;
using EngineImage = Kestrova.Engine.Image;

namespace Kestrova.Desktop.Rendering;

/// <summary>Draws an <see cref="EngineImage"/>: a sprite (simple, sliced or filled) or a plain coloured rectangle.</summary>
internal sealed class ImagePainter(DesktopResources resources)
{
    public void Paint(EngineImage image, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        var tint = Quad.ToRaylib(image.Color, alpha);
        if (tint.A == 0) return;
        var sprite = image.Sprite;
        var texture = sprite is null ? default : resources.Texture(sprite.Id);
        // A picture still being made draws nothing rather than a plain rectangle.
        if (sprite is not null && texture.Id == 0) return;
        // The default texture is plain white, so an image without a sprite comes out as a
        // rectangle of the tint alone.
        var textureId = texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault();
        if (sprite is not null && image.PreserveAspect) rect = Fit(rect, sprite.Size);

        switch (image.Kind)
        {
            case ImageKind.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                PaintSliced(textureId, sprite, rect, toWindow, tint);
                break;
            case ImageKind.Filled when sprite is not null && texture.Id != 0 && sprite.Border != Vector4.Zero:
                // A sliced bar keeps its rounded ends at any fill.
                if (image.FillAmount > 0) PaintSliced(textureId, sprite, FilledPart(image, rect), toWindow, tint);
                break;
            case ImageKind.Filled:
                PaintFilled(textureId, image, rect, toWindow, tint);
                break;
            case ImageKind.Simple when sprite is not null && image.CoverAspect:
                var (u, v) = CoverCrop(rect, sprite.Size);
                Quad.Draw(textureId, rect, u, v, 1 - u, 1 - v, toWindow, tint);
                break;
            default:
                Quad.Draw(textureId, rect, 0, 0, 1, 1, toWindow, tint);
                break;
        }
    }

    private static Rect FilledPart(EngineImage image, Rect r)
    {
        // Only the rectangle is shortened; PaintSliced then lays the whole border into what is
        // left. A width of 200 at fill 0.25 from the left gives 50.
        var f = image.FillAmount;
        return image.FillOrigin switch
        {
            FillOrigin.Left => r with { MaxX = r.MinX + r.Width * f },
            FillOrigin.Right => r with { MinX = r.MaxX - r.Width * f },
            FillOrigin.Bottom => r with { MaxY = r.MinY + r.Height * f },
            _ => r with { MinY = r.MaxY - r.Height * f },
        };
    }

    private static void PaintFilled(uint textureId, EngineImage image, Rect r, Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        var f = image.FillAmount;
        if (f <= 0) return;
        // The texture is cut by the same fraction as the rectangle, so filling uncovers the
        // picture instead of squeezing it. From the bottom at 0.25, the lowest quarter is drawn
        // with v from 0.75 to 1.
        var (local, u0, vTop, u1, vBottom) = image.FillOrigin switch
        {
            FillOrigin.Left => (r with { MaxX = r.MinX + r.Width * f }, 0f, 0f, f, 1f),
            FillOrigin.Right => (r with { MinX = r.MaxX - r.Width * f }, 1 - f, 0f, 1f, 1f),
            FillOrigin.Bottom => (r with { MaxY = r.MinY + r.Height * f }, 0f, 1 - f, 1f, 1f),
            _ => (r with { MinY = r.MaxY - r.Height * f }, 0f, 0f, 1f, f),
        };
        Quad.Draw(textureId, local, u0, vTop, u1, vBottom, toWindow, tint);
    }

    /// <summary>Nine cells: the corners keep their size, the edges stretch one way, the middle both.</summary>
    private static void PaintSliced(uint textureId, Sprite sprite, Rect r, Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        var b = sprite.Border; // left, bottom, right, top
        // A rectangle smaller than the borders squeezes them evenly instead of overlapping.
        var shrinkX = MathF.Min(1, r.Width / MathF.Max(b.X + b.Z, 1e-3f));
        // A height of 30 with borders of 20 and 20 gives 0.75: both become 15 and the middle row
        // has no height, so Quad.Draw skips it. The small floor avoids dividing by zero when both
        // borders are zero.
        var shrinkY = MathF.Min(1, r.Height / MathF.Max(b.Y + b.W, 1e-3f));
        Span<float> xs = [r.MinX, r.MinX + b.X * shrinkX, r.MaxX - b.Z * shrinkX, r.MaxX];
        Span<float> ys = [r.MinY, r.MinY + b.Y * shrinkY, r.MaxY - b.W * shrinkY, r.MaxY];
        Span<float> us = [0, b.X / sprite.Size.X, 1 - b.Z / sprite.Size.X, 1];
        // ys climbs from the bottom while v falls from 1 to 0, so a cell's top edge takes vs[j +
        // 1].
        Span<float> vs = [1, 1 - b.Y / sprite.Size.Y, b.W / sprite.Size.Y, 0];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                Quad.Draw(textureId, new Rect(xs[i], ys[j], xs[i + 1], ys[j + 1]), us[i], vs[j + 1], us[i + 1], vs[j], toWindow, tint);
    }

    /// <summary>How much of the texture to leave out on each side (as texture fractions) so it covers <paramref name="r"/> unstretched.</summary>
    private static (float U, float V) CoverCrop(Rect r, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.Width <= 0 || r.Height <= 0) return (0, 0);
        // The rectangle's aspect over the sprite's: 200 by 100 with a square sprite gives 2, so a
        // quarter of the texture is left out at top and bottom.
        var shown = r.Width / r.Height / (spriteSize.X / spriteSize.Y);
        return shown > 1 ? (0, (1 - 1 / shown) / 2) : ((1 - shown) / 2, 0);
    }

    private static Rect Fit(Rect r, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.Height <= 0) return r;
        var aspect = spriteSize.X / spriteSize.Y;
        var c = r.Center;
        // A rectangle wider than the sprite keeps its height and narrows about its centre: 200 by
        // 100 with a square sprite becomes 100 by 100.
        if (r.Width / r.Height > aspect)
        {
            var half = r.Height * aspect / 2;
            return r with { MinX = c.X - half, MaxX = c.X + half };
        }
        var halfHeight = r.Width / aspect / 2;
        return r with { MinY = c.Y - halfHeight, MaxY = c.Y + halfHeight };
    }
}
