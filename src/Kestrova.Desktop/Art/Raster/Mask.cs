using System.Runtime.CompilerServices;
using System.Collections.Concurrent;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// A shape's coverage computed once and stamped many times at whole-pixel offsets. Pips, medal rims and other
/// repeated pieces are shared this way across every picture of the bake.
/// </summary>
internal sealed class Mask
{
    private static readonly ConcurrentDictionary<string, Lazy<Mask>> Cache = new();

    private Mask(int x0, int y0, int width, int height, float[] coverage)
    {
        X0 = x0;
        Y0 = y0;
        Width = width;
        Height = height;
        Coverage = coverage;
    }

    public int X0 { get; }
    public int Y0 { get; }
    public int Width { get; }
    public int Height { get; }
    public float[] Coverage { get; }

    /// <summary>The cached mask under <paramref name="key"/>, made from <paramref name="shape"/> on first use (thread-safe).</summary>
    public static Mask Shared(string key, Func<Shape> shape, float softness = 1) =>
        Cache.GetOrAdd(key, _ => new Lazy<Mask>(() => Of(shape(), softness))).Value;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mask Of(Shape shape, float softness = 1)
    {
        var box = shape.Bounds.Grow(softness + 1);
        int x0 = (int)MathF.Floor(box.MinX), y0 = (int)MathF.Floor(box.MinY);
        int width = (int)MathF.Ceiling(box.MaxX) - x0, height = (int)MathF.Ceiling(box.MaxY) - y0;
        var coverage = new float[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                coverage[y * width + x] = Math.Clamp(0.5f - shape.Distance(new(x0 + x + 0.5f, y0 + y + 0.5f)) / softness, 0, 1);
        return new Mask(x0, y0, width, height, coverage);
    }
}
