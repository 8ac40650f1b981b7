using System.Buffers.Binary;

namespace Kestrova.Desktop.Tests.Packaging;

/// <summary>
/// The header of a 64-bit Mach-O file: its processor, the oldest macOS it was built for, and whether it carries a code
/// signature, which Apple silicon requires of every program and library it loads.
/// </summary>
internal sealed class MachOImage
{
    public const int Arm64 = 0x0100000C;
    public const int X64 = 0x01000007;
    private const uint Magic64 = 0xFEEDFACF;
    private const uint CodeSignature = 0x1D;
    private const uint BuildVersion = 0x32;

    public MachOImage(byte[] file)
    {
        Assert.Equal(Magic64, BinaryPrimitives.ReadUInt32LittleEndian(file));
        Cpu = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        FileType = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        var commands = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        for (int i = 0, at = 32; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            if (command == CodeSignature) Signed = true;
            if (command == BuildVersion)
            {
                var least = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)); // xxxx.yy.zz
                MinimumSystem = new Version((int)(least >> 16), (int)((least >> 8) & 0xFF));
            }
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
    }

    public int Cpu { get; }

    /// <summary>2 for a program, 6 for a dynamic library.</summary>
    public int FileType { get; }

    public bool Signed { get; }

    public Version MinimumSystem { get; } = new(0, 0);
}
