namespace Kestrova.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IStoreFileSystem
{
    public void CreateFolder(string path) => Directory.CreateDirectory(path);
    public bool IsFolder(string path) => Directory.Exists(path);
    public long? ContentLength(string path) => FileProbe.ContentLength(path);
    public byte[] ReadAll(string path) => File.ReadAllBytes(path);
    public DateTime LastWriteTime(string path) => File.GetLastWriteTime(path);

    public void Write(string path, byte[] bytes)
    {
        // Removed first rather than truncated: opening a FIFO left in its place for writing would wait for a reader.
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup, ignoreMetadataErrors: true);
}
