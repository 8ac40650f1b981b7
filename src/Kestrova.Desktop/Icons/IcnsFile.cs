using System.Buffers.Binary;
using System.Text;

namespace Kestrova.Desktop.Icons;

/// <summary>A macOS icon family: the magic, the whole length, then one PNG per entry under its type code.</summary>
internal static class IcnsFile
{
    /// <summary>Each type code with the pixel size of its PNG (the @2x codes hold the doubled size).</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> Entries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        var blocks = Entries.Select(entry => (entry.Type, Png: pngOfSize(entry.Size))).ToList();
        using var icns = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        icns.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, 8 + blocks.Sum(block => 8 + block.Png.Length));
        icns.Write(length);
        foreach (var (type, png) in blocks)
        {
            icns.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, 8 + png.Length);
            icns.Write(length);
            icns.Write(png);
        }
        return icns.ToArray();
    }
}
