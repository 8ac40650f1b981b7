using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// A picture's pixels at a scale, from the cache when a sound copy of that size is there, else painted and written
/// back. Each size has its own entry, so going back to a size finds it again. Thread-safe.
/// </summary>
internal sealed class PictureSource(ArtCache cache)
{
    private long _lastPaint;
    private int _paintedSinceTaken;

    /// <summary>When a picture was last painted (<see cref="Environment.TickCount64"/>), 0 before any.</summary>
    public long LastPaintedAt => Interlocked.Read(ref _lastPaint);

    /// <summary>Whether a picture was painted since the last call: only painting fills the large scratch buffers, a read from the cache does not.</summary>
    public bool TakePainted() => Interlocked.Exchange(ref _paintedSinceTaken, 0) != 0;

    public PixelLevels Get(ArtPiece piece, float scale = 1)
    {
        var (width, height) = piece.PixelSize(scale);
        return cache.Read(Key(piece, width, height), width, height) ?? PaintAndKeep(piece, scale);
    }

    /// <summary>Paints the picture into the cache unless it is there already.</summary>
    public void EnsureCached(ArtPiece piece, float scale = 1)
    {
        var (width, height) = piece.PixelSize(scale);
        if (!cache.Has(Key(piece, width, height), width, height)) PaintAndKeep(piece, scale).Dispose();
    }

    private PixelLevels PaintAndKeep(ArtPiece piece, float scale)
    {
        PixelLevels pixels;
        try
        {
            pixels = Paint(piece, scale);
        }
        finally
        {
            // A painter that fails has still used the buffers.
            Interlocked.Exchange(ref _lastPaint, Environment.TickCount64);
            Volatile.Write(ref _paintedSinceTaken, 1);
        }
        cache.Write(Key(piece, pixels.Width, pixels.Height), pixels);
        return pixels;
    }

    public static PixelLevels Paint(ArtPiece piece, float scale = 1)
    {
        var (width, height) = piece.PixelSize(scale);
        using var canvas = new Canvas(width, height, scale);
        piece.Paint(canvas);
        var pixels = PixelLevels.Rent(width, height);
        canvas.WriteRgba8(pixels.Bytes, piece.Matte);
        pixels.Finish();
        return pixels;
    }

    private static string Key(ArtPiece piece, int width, int height) => $"{piece.Directory}/{piece.Name}@{width}x{height}";
}
