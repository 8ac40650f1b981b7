using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>A picture's pixels from the cache when a sound copy is there, else painted and written back. Thread-safe.</summary>
internal sealed class PictureSource(ArtCache cache)
{
    public PixelLevels Get(ArtPiece piece) => cache.Read(Key(piece), piece.Width, piece.Height) ?? PaintAndKeep(piece);

    /// <summary>Paints the picture into the cache unless it is there already.</summary>
    public void EnsureCached(ArtPiece piece)
    {
        if (!cache.Has(Key(piece), piece.Width, piece.Height)) PaintAndKeep(piece).Dispose();
    }

    private PixelLevels PaintAndKeep(ArtPiece piece)
    {
        var pixels = Paint(piece);
        cache.Write(Key(piece), pixels);
        return pixels;
    }

    public static PixelLevels Paint(ArtPiece piece)
    {
        using var canvas = new Canvas(piece.Width, piece.Height);
        piece.Paint(canvas);
        var pixels = PixelLevels.Rent(piece.Width, piece.Height);
        canvas.WriteRgba8(pixels.Bytes, piece.Matte);
        pixels.Finish();
        return pixels;
    }

    private static string Key(ArtPiece piece) => $"{piece.Directory}/{piece.Name}";
}
