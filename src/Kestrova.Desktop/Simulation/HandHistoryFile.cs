namespace Kestrova.Desktop.Simulation;

/// <summary>
/// The <c>--log</c> file: one line a deal. What goes wrong with it (no name, a folder, a missing folder, a full disk)
/// comes back as one sentence, and after the first failed write nothing more is tried.
/// </summary>
public sealed class HandHistoryFile : IDisposable
{
    /// <summary>Large enough that a game's lines go to the disk in a write or two.</summary>
    private const int BufferSize = 256 * 1024;

    private readonly FileStream _file;

    private HandHistoryFile(string path, FileStream file) => (Path, _file) = (path, file);

    public string Path { get; }

    /// <summary>The file made empty and ready, or null and why it cannot be.</summary>
    public static HandHistoryFile? Create(string path, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(path))
        {
            problem = "--log wants the name of a file to write the hand history in.";
            return null;
        }
        if (Directory.Exists(path))
        {
            problem = $"--log: '{path}' is a folder; give the name of a file in it.";
            return null;
        }
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            problem = $"--log: there is no folder '{folder}' to write '{System.IO.Path.GetFileName(path)}' in.";
            return null;
        }
        try
        {
            return new HandHistoryFile(path, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, BufferSize));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"--log: '{path}' cannot be written: {Reason(e)}";
            return null;
        }
    }

    /// <summary>Null once the lines are on their way, else the sentence that ends the run.</summary>
    public string? Write(HistoryLines lines) => Try(() => _file.Write(lines.Bytes));

    /// <summary>Puts everything on disk; null when it all got there.</summary>
    public string? Finish() => Try(() => _file.Flush());

    private string? Try(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--log: the hand history could not be written to '{Path}': {Reason(e)}";
        }
    }

    private static string Reason(Exception e) => e is UnauthorizedAccessException ? "it may not be written here." : e.Message.TrimEnd('.') + ".";

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
            // Only after a failure that Write or Finish told: the lines still held cannot go anywhere.
        }
    }
}
