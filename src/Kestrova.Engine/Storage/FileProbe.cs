namespace Kestrova.Engine.Storage;

/// <summary>Looks at a path before anything opens it, so a start-up never waits on something that is not a file.</summary>
public static class FileProbe
{
    /// <summary>
    /// The bytes in the file at <paramref name="path"/>, following links; null when no file is there (nothing, or a
    /// folder). A FIFO, socket or device reports no bytes, as an empty file does: open a file only when this is above
    /// 0, since opening a FIFO waits for a writer and reading a device may never end.
    /// </summary>
    public static long? ContentLength(string path)
    {
        FileSystemInfo file = new FileInfo(path);
        if (file.LinkTarget is not null) file = file.ResolveLinkTarget(returnFinalTarget: true) ?? file;
        return file is FileInfo { Exists: true } regular ? regular.Length : null;
    }
}
