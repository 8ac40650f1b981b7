using System.Runtime.CompilerServices;
using System.Numerics;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// A picture being painted on the CPU, premultiplied RGBA floats; each bake owns one, so bakes run in parallel.
/// Its pixels come from a pool: fresh large arrays cost page faults that stall every painting thread.
/// Painters draw in units of their own design; <see cref="Scale"/> pixels make a unit, so one painter bakes a
/// picture at any size and a crisp edge stays one pixel wide at every size.
/// </summary>
internal sealed class Canvas : IDisposable
{
    private readonly Vector4[] _pixels;

    public Canvas(int width, int height, float scale = 1)
    {
        Width = width;
        Height = height;
        Scale = scale;
        _pixels = BakeBuffers<Vector4>.Rent(width * height);
        Array.Clear(_pixels, 0, width * height);
    }

    public void Dispose() => BakeBuffers<Vector4>.Return(_pixels);

    /// <summary>Pixels across.</summary>
    public int Width { get; }

    /// <summary>Pixels down.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>The picture's size in design units.</summary>
    public Vector2 Size => new(Width / Scale, Height / Scale);

    public Box Frame => new(0, 0, Width / Scale, Height / Scale);

    private Box PixelFrame => new(0, 0, Width, Height);

    /// <summary>
    /// Paints <paramref name="shape"/>; <paramref name="softness"/> is the width over which the edge fades
    /// (1 is a crisp anti-aliased edge one pixel wide, more gives shadows and glows that many units wide).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float opacity = 1, float softness = 1)
    {
        var scale = Scale;
        var toUnits = 1 / scale;
        softness = EdgeWidth(softness);
        var box = shape.Bounds.Scaled(scale).Grow(softness).Intersect(PixelFrame);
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
                var d = shape.Distance(new Vector2((tx + ex) / 2f, (ty + ey) / 2f) * toUnits) * scale;
                if (d > reach) continue;
                var inside = d < -reach;
                for (var y = ty; y < ey; y++)
                {
                    for (var x = tx; x < ex; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f) * toUnits;
                        var coverage = inside ? 1 : Math.Clamp(0.5f - shape.Distance(p) * scale / softness, 0, 1);
                        if (coverage > 0) Blend(x, y, paint.At(p), coverage * opacity);
                    }
                }
            }
        }
    }

    private const int Tile = 8;

    /// <summary>A crisp edge is one pixel at any scale; a softer one is as many units wide.</summary>
    private float EdgeWidth(float softness) => softness <= 1 ? softness : 1 + (softness - 1) * Scale;

    /// <summary>
    /// <paramref name="shape"/> (drawn around the origin) made into a mask at this canvas's scale once, and shared by
    /// every picture painted at that scale under <paramref name="key"/>.
    /// </summary>
    public Mask SharedMask(string key, Func<Shape> shape, float softness = 1) =>
        Mask.Shared($"{key} at {Scale}", () => shape().At(Vector2.Zero, Scale), EdgeWidth(softness));

    /// <summary>Paints a mask of this canvas's scale with its origin at the whole pixel nearest <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Mask mask, Paint paint, Vector2 at = default, float opacity = 1)
    {
        var toUnits = 1 / Scale;
        int ox = (int)MathF.Round(at.X * Scale) + mask.X0, oy = (int)MathF.Round(at.Y * Scale) + mask.Y0;
        for (var y = Math.Max(0, -oy); y < Math.Min(mask.Height, Height - oy); y++)
        {
            for (var x = Math.Max(0, -ox); x < Math.Min(mask.Width, Width - ox); x++)
            {
                var coverage = mask.Coverage[y * mask.Width + x];
                if (coverage > 0) Blend(ox + x, oy + y, paint.At(new Vector2(ox + x + 0.5f, oy + y + 0.5f) * toUnits), coverage * opacity);
            }
        }
    }

    /// <summary>Paints every pixel with a colour chosen per pixel (noise, gradients over the whole picture).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Func<Vector2, Vector4> colorAt)
    {
        var toUnits = 1 / Scale;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) * toUnits), 1);
    }

    /// <summary>Paints a coverage mask (text) whose value at a point of the design is given by <paramref name="coverageAt"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillMask(Box bounds, Func<Vector2, float> coverageAt, Paint paint)
    {
        var toUnits = 1 / Scale;
        var box = bounds.Scaled(Scale).Intersect(PixelFrame);
        for (var y = (int)MathF.Floor(box.MinY); y < (int)MathF.Ceiling(box.MaxY); y++)
        {
            for (var x = (int)MathF.Floor(box.MinX); x < (int)MathF.Ceiling(box.MaxX); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * toUnits;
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
