using System.Buffers.Binary;

namespace Kestrova.Desktop.Icons;

/// <summary>A Windows icon: a directory of images, each stored as a PNG (read by Windows since Vista).</summary>
internal static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <param name="images">Square PNGs with their sizes, at most 256 pixels.</param>
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Count);
        ico.Write(header);
        var offset = HeaderSize + EntrySize * images.Count;
        Span<byte> entry = stackalloc byte[EntrySize];
        foreach (var (size, png) in images)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            entry.Clear();
            entry[0] = (byte)size; // 256 is written as 0
            entry[1] = (byte)size;
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            ico.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images) ico.Write(png);
        return ico.ToArray();
    }
}
