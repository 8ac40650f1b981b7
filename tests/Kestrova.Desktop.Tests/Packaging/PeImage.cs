using System.Buffers.Binary;
using System.Text;

namespace Kestrova.Desktop.Tests.Packaging;

/// <summary>
/// What Windows reads from an .exe before running it: the subsystem in the optional header and the resources
/// (icons, icon groups, the version's strings), found through the resource directory as Explorer finds them.
/// </summary>
internal sealed class PeImage
{
    public const int IconType = 3;
    public const int IconGroupType = 14;
    public const int VersionType = 16;

    private readonly byte[] _file;
    private readonly List<(uint Address, uint Size, uint FileOffset)> _sections = [];
    private readonly int _resources;

    public PeImage(byte[] file)
    {
        _file = file;
        Assert.Equal("MZ", Encoding.ASCII.GetString(file, 0, 2));
        var pe = ReadInt(0x3C);
        Assert.Equal("PE\0\0", Encoding.ASCII.GetString(file, pe, 4));
        Machine = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4));
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 20));
        var optional = pe + 24;
        Assert.Equal(0x20B, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional))); // PE32+
        Subsystem = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional + 68));
        for (var i = 0; i < sections; i++)
        {
            var header = optional + optionalSize + 40 * i;
            _sections.Add((ReadUInt(header + 12), ReadUInt(header + 8), ReadUInt(header + 20)));
        }
        // Data directory 2 of the PE32+ optional header: the resources.
        _resources = FileOffset(ReadUInt(optional + 112 + 2 * 8));
    }

    /// <summary>0x8664 for x64.</summary>
    public int Machine { get; }

    /// <summary>2 for a windowed program, 3 for a console one.</summary>
    public int Subsystem { get; }

    /// <summary>The data of every resource of <paramref name="type"/>, all names and languages.</summary>
    public List<byte[]> Resources(int type)
    {
        var found = new List<byte[]>();
        foreach (var (id, names) in Entries(_resources))
            if (id == type)
                foreach (var (_, languages) in Entries(names))
                    foreach (var (_, data) in Entries(languages))
                        found.Add(_file.AsSpan(FileOffset(ReadUInt(data)), (int)ReadUInt(data + 4)).ToArray());
        return found;
    }

    /// <summary>The version resource's strings (ProductName, CompanyName, FileVersion…), read from its StringFileInfo tables.</summary>
    public Dictionary<string, string> VersionStrings()
    {
        var version = Assert.Single(Resources(VersionType));
        var strings = new Dictionary<string, string>();
        ReadBlock(version, 0, strings);
        return strings;
    }

    // A version block: length, value length, type, key, padding to 4, value, padding, child blocks.
    private static int ReadBlock(byte[] data, int at, Dictionary<string, string> strings)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
        var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 2));
        var isText = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 4)) == 1;
        var keyEnd = at + 6;
        while (BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(keyEnd)) != 0) keyEnd += 2;
        var key = Encoding.Unicode.GetString(data, at + 6, keyEnd - at - 6);
        var value = Align(keyEnd + 2);
        var valueBytes = isText ? valueLength * 2 : valueLength;
        if (isText && valueLength > 0)
            strings[key] = Encoding.Unicode.GetString(data, value, valueBytes).TrimEnd('\0');
        for (var child = Align(value + valueBytes); child < at + length;)
            child = Align(ReadBlock(data, child, strings));
        return at + length;
    }

    private static int Align(int at) => (at + 3) & ~3;

    private IEnumerable<(uint Id, int Offset)> Entries(int directory)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(_file.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(_file.AsSpan(directory + 14));
        for (var i = 0; i < count; i++)
        {
            var entry = directory + 16 + 8 * i;
            yield return (ReadUInt(entry), _resources + (int)(ReadUInt(entry + 4) & 0x7FFFFFFF));
        }
    }

    private int FileOffset(uint address)
    {
        var (start, size, offset) = _sections.Single(s => address >= s.Address && address < s.Address + s.Size);
        return (int)(address - start + offset);
    }

    private int ReadInt(int at) => BinaryPrimitives.ReadInt32LittleEndian(_file.AsSpan(at));

    private uint ReadUInt(int at) => BinaryPrimitives.ReadUInt32LittleEndian(_file.AsSpan(at));
}
