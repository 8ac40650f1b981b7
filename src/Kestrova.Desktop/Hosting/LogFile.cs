using Kestrova.Engine.Storage;

namespace Kestrova.Desktop.Hosting;

/// <summary>The data folder's log file. The previous run's log, which may tell why it crashed, is kept beside it.</summary>
public static class LogFile
{
    public const string Name = "kestrova.log";
    public const string PreviousName = Name + ".1";

    /// <summary>A writer on a fresh log, or null (and a message) when the folder takes none.</summary>
    public static StreamWriter? Open(string dataDir)
    {
        var path = Path.Combine(dataDir, Name);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, PreviousName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The previous log could not become {PreviousName}; this run's log follows it in {path}: {e.Message}");
        }
        try
        {
            // Only a log with lines in it is followed; anything else left in the way (an empty file, a FIFO that would
            // wait for a reader, a link to a device) is removed, and the new log made where nothing is.
            var follows = FileProbe.ContentLength(path) is > 0;
            if (!follows && File.Exists(path)) File.Delete(path);
            // No buffer of its own: a line that cannot be written (a full disk) is dropped, not held for the next one.
            var stream = new FileStream(path, follows ? FileMode.Append : FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log file in {dataDir}: {e.Message}");
            return null;
        }
    }
}
