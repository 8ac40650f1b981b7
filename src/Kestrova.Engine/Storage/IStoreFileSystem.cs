namespace Kestrova.Engine.Storage;

/// <summary>
/// The file operations <see cref="FileKeyValueStore"/> makes, so a test can put a full disk, a read-only folder or an
/// unreadable file in their way.
/// </summary>
public interface IStoreFileSystem
{
    void CreateFolder(string path);
    bool IsFolder(string path);
    /// <summary>See <see cref="FileProbe.ContentLength"/>.</summary>
    long? ContentLength(string path);
    byte[] ReadAll(string path);
    /// <summary>When the file at <paramref name="path"/> was last written, in local time.</summary>
    DateTime LastWriteTime(string path);
    /// <summary>Writes <paramref name="bytes"/> through to the disk as a new file, in place of any file at <paramref name="path"/>.</summary>
    void Write(string path, byte[] bytes);
    void Move(string from, string to, bool overwrite);
    /// <summary>Moves <paramref name="source"/> over <paramref name="destination"/>, which becomes <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);
}
