using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// A baked picture's RGBA8 bytes with its whole mipmap chain, in a bake buffer that goes back to the pool on
/// dispose. <see cref="Opaque"/> says every pixel of the full-size level is fully opaque.
/// </summary>
internal sealed class PixelLevels : IDisposable
{
    private byte[]? _bytes;

    private PixelLevels(int width, int height)
    {
        Width = width;
        Height = height;
        LevelCount = MipChain.Sizes(width, height).Count;
        Length = MipChain.ByteCount(width, height);
        _bytes = BakeBuffers<byte>.Rent(Length);
    }

    public int Width { get; }
    public int Height { get; }
    public int LevelCount { get; }
    public int Length { get; }
    public bool Opaque { get; private set; }

    public Span<byte> Bytes => _bytes.AsSpan(0, Length);

    /// <summary>Room for every level of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public static PixelLevels Rent(int width, int height) => new(width, height);

    /// <summary>Call once the full-size level is written: builds the smaller levels and notes whether the picture is opaque.</summary>
    public void Finish()
    {
        MipChain.Build(Bytes, Width, Height);
        Opaque = ReadOpacity();
    }

    private bool ReadOpacity()
    {
        var level = Bytes[..(Width * Height * 4)];
        for (var i = 3; i < level.Length; i += 4)
            if (level[i] != 255) return false;
        return true;
    }

    public void Dispose()
    {
        if (_bytes is null) return;
        BakeBuffers<byte>.Return(_bytes);
        _bytes = null;
    }
}
