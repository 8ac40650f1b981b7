/*
 * Holds raw bytes by path, so size limits count bytes, not characters, and text is decoded anew on
 * each read.
 */
using System.Text;

namespace Kestrova.Engine.Ports;

/// <summary>Text files held in memory, for tests that need missing, damaged or oversized files.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryTextResources Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public MemoryTextResources Add(string path, byte[] bytes)
    {
        // Keeps the caller's array itself, so later changes to it show in reads; a repeated path
        // replaces the earlier entry.
        _files[path] = bytes;
        return this;
    }

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = PackagedTextResources.Folder(folder);
        // Lists direct children only, in ordinal order: for the prefix "a/", "a/b.txt" matches but
        // "a/b/c.txt" has a further slash and is left out.
        return _files.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0).ToList();
    }

    public string? Read(string path, int maxBytes)
    {
        if (!_files.TryGetValue(path, out var bytes)) return null;
        if (bytes.Length > maxBytes) throw new InvalidDataException($"{bytes.Length} bytes, over the {maxBytes} limit");
        return PackagedTextResources.Decode(bytes);
    }
}
