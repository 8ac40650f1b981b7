using Kestrova.Engine.Storage;

namespace Kestrova.Engine.Testing;

/// <summary>
/// The real disk with faults in the store's way: a full disk, a read-only folder, files that may not be read. A write
/// that fails leaves what a real one leaves behind, a new file without the bytes.
/// </summary>
public sealed class FaultyFileSystem : IStoreFileSystem
{
    private readonly DiskFileSystem _disk = new();

    /// <summary>Every write of a file with content fails with the system's "No space left on device".</summary>
    public bool DiskFull { get; set; }

    /// <summary>Nothing can be created, moved or replaced, as in a folder the user may not write.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Files whose reading fails, as for a file the user may not read.</summary>
    public HashSet<string> Unreadable { get; } = [];

    public void CreateFolder(string path)
    {
        if (!_disk.IsFolder(path)) DenyWhenReadOnly(path);
        _disk.CreateFolder(path);
    }

    public bool IsFolder(string path) => _disk.IsFolder(path);
    public long? ContentLength(string path) => _disk.ContentLength(path);

    public DateTime LastWriteTime(string path) => _disk.LastWriteTime(path);

    public byte[] ReadAll(string path) =>
        Unreadable.Contains(path) ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : _disk.ReadAll(path);

    public void Write(string path, byte[] bytes)
    {
        DenyWhenReadOnly(path);
        if (DiskFull && bytes.Length > 0)
        {
            _disk.Write(path, []);
            throw new IOException($"No space left on device : '{path}'");
        }
        _disk.Write(path, bytes);
    }

    public void Move(string from, string to, bool overwrite)
    {
        DenyWhenReadOnly(to);
        _disk.Move(from, to, overwrite);
    }

    public void Replace(string source, string destination, string backup)
    {
        DenyWhenReadOnly(destination);
        _disk.Replace(source, destination, backup);
    }

    private void DenyWhenReadOnly(string path)
    {
        if (ReadOnly) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
