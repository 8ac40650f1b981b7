using System.Runtime.CompilerServices;
using System.Buffers;
using System.Numerics;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// A picture being painted on the CPU, premultiplied RGBA floats; each bake owns one, so bakes run in parallel.
/// Its pixels come from a pool: fresh large arrays cost page faults that stall every painting thread.
/// </summary>
internal sealed class Canvas : IDisposable
{
    private readonly Vector4[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = ArrayPool<Vector4>.Shared.Rent(width * height);
        Array.Clear(_pixels, 0, width * height);
    }

    public void Dispose() => ArrayPool<Vector4>.Shared.Return(_pixels);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Box Frame => new(0, 0, Width, Height);

    /// <summary>
    /// Paints <paramref name="shape"/>; <paramref name="softness"/> is the width in pixels over which the edge fades
    /// (1 is a crisp anti-aliased edge, more gives shadows and glows).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float opacity = 1, float softness = 1)
    {
        var box = shape.Bounds.Grow(softness).Intersect(Frame);
        int x0 = (int)MathF.Floor(box.MinX), y0 = (int)MathF.Floor(box.MinY);
        int x1 = (int)MathF.Ceiling(box.MaxX), y1 = (int)MathF.Ceiling(box.MaxY);
        // Tiles far outside the edge are skipped and tiles deep inside are filled without asking the
        // distance per pixel: the distance is never more than the true one, so one sample decides a tile.
        var reach = Tile * 0.75f + softness / 2 + 0.5f;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            for (var tx = x0; tx < x1; tx += Tile)
            {
                int ex = Math.Min(tx + Tile, x1), ey = Math.Min(ty + Tile, y1);
                var d = shape.Distance(new((tx + ex) / 2f, (ty + ey) / 2f));
                if (d > reach) continue;
                var inside = d < -reach;
                for (var y = ty; y < ey; y++)
                {
                    for (var x = tx; x < ex; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        var coverage = inside ? 1 : Math.Clamp(0.5f - shape.Distance(p) / softness, 0, 1);
                        if (coverage > 0) Blend(x, y, paint.At(p), coverage * opacity);
                    }
                }
            }
        }
    }

    private const int Tile = 8;

    /// <summary>Paints a mask with its origin at whole pixel <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Mask mask, Paint paint, Vector2 at = default, float opacity = 1)
    {
        int ox = (int)MathF.Round(at.X) + mask.X0, oy = (int)MathF.Round(at.Y) + mask.Y0;
        for (var y = Math.Max(0, -oy); y < Math.Min(mask.Height, Height - oy); y++)
        {
            for (var x = Math.Max(0, -ox); x < Math.Min(mask.Width, Width - ox); x++)
            {
                var coverage = mask.Coverage[y * mask.Width + x];
                if (coverage > 0) Blend(ox + x, oy + y, paint.At(new(ox + x + 0.5f, oy + y + 0.5f)), coverage * opacity);
            }
        }
    }

    /// <summary>Paints every pixel with a colour chosen per pixel (noise, gradients over the whole picture).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Func<Vector2, Vector4> colorAt)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, colorAt(new(x + 0.5f, y + 0.5f)), 1);
    }

    /// <summary>Paints a coverage mask (text) whose value at a canvas point is given by <paramref name="coverageAt"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillMask(Box bounds, Func<Vector2, float> coverageAt, Paint paint)
    {
        var box = bounds.Intersect(Frame);
        for (var y = (int)MathF.Floor(box.MinY); y < (int)MathF.Ceiling(box.MaxY); y++)
        {
            for (var x = (int)MathF.Floor(box.MinX); x < (int)MathF.Ceiling(box.MaxX); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = coverageAt(p);
                if (coverage > 0) Blend(x, y, paint.At(p), coverage);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int x, int y, Vector4 color, float coverage)
    {
        var a = color.W * coverage;
        ref var dst = ref _pixels[y * Width + x];
        dst = new Vector4(color.X * a, color.Y * a, color.Z * a, a) + dst * (1 - a);
    }

    /// <summary>
    /// Writes straight-alpha RGBA bytes into <paramref name="bytes"/>. Fully transparent pixels take <paramref name="matte"/>
    /// so filtering at the edges does not bleed black into the art.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteRgba8(Span<byte> bytes, Vector4 matte)
    {
        for (var i = 0; i < Width * Height; i++)
        {
            var p = _pixels[i];
            var rgb = p.W > 1e-4f ? new Vector3(p.X, p.Y, p.Z) / p.W : new Vector3(matte.X, matte.Y, matte.Z);
            bytes[i * 4] = ToByte(rgb.X);
            bytes[i * 4 + 1] = ToByte(rgb.Y);
            bytes[i * 4 + 2] = ToByte(rgb.Z);
            bytes[i * 4 + 3] = ToByte(p.W);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
