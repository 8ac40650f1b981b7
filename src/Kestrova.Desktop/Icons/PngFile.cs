/*
 * Encode checks the buffer's length, then writes the signature and the chunks in the order PNG
 * demands: IHDR, IDAT, IEND. Compress makes the IDAT data, and WriteChunk frames each chunk with
 * its length and a checksum from Crc. Calls share only the signature and the checksum table, both
 * filled once and then just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Kestrova.Desktop.Icons;

/// <summary>Writes straight-alpha RGBA pixels as a PNG: one IDAT of unfiltered rows, which icons need no better.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA wants {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(rgba, width * 4));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int stride)
    {
        using var data = new MemoryStream();
        // Disposed before the data is read, because closing writes the last compressed bytes and
        // zlib's trailer; leaveOpen keeps that from closing the memory stream.
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var row = 0; row < rgba.Length; row += stride)
            {
                // Each row carries its own filter byte, so a 16x16 icon is 16 * (1 + 64) = 1040
                // bytes before compression.
                zlib.WriteByte(0); // no filter
                zlib.Write(rgba.Slice(row, stride));
            }
        }
        return data.ToArray();
    }

    private static void WriteChunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The running value passes from type to data as if they were one array, and is inverted
        // only at the end; the length is not covered.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, typeBytes), data));
        png.Write(word);
    }

    // The chunk checksum: CRC-32 of the type and data, as zlib's.
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        // Eight steps, one per bit: 128 shifts down to 1 in seven, and the eighth leaves
        // 0xEDB88320.
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
