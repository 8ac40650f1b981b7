using Kestrova.Engine.Storage;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The data folder's log file. The logs of the runs before, which may tell why one crashed, are kept beside it as
/// "kestrova.log.1" (the run before) to "kestrova.log.4"; a sixth run's is dropped.
/// </summary>
public static class LogFile
{
    public const string Name = "kestrova.log";
    public const string PreviousName = Name + ".1";
    /// <summary>This run's log and the four before it.</summary>
    public const int RunsKept = 5;

    /// <summary>The name of the log <paramref name="runsAgo"/> runs before this one (0: this run's).</summary>
    public static string NameOf(int runsAgo) => runsAgo == 0 ? Name : $"{Name}.{runsAgo}";

    /// <summary>A writer on a fresh log, or null (and a message) when the folder takes none.</summary>
    public static StreamWriter? Open(string dataDir)
    {
        var path = Path.Combine(dataDir, Name);
        Rotate(dataDir);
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

    /// <summary>Each kept log moves one run older, the oldest first; one that cannot move is written over by the next.</summary>
    private static void Rotate(string dataDir)
    {
        for (var runsAgo = RunsKept - 2; runsAgo >= 0; runsAgo--)
        {
            var from = Path.Combine(dataDir, NameOf(runsAgo));
            try
            {
                if (File.Exists(from)) File.Move(from, Path.Combine(dataDir, NameOf(runsAgo + 1)), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (runsAgo == 0)
                    Console.Error.WriteLine($"The previous log could not become {PreviousName}; this run's log follows it in {from}: {e.Message}");
            }
        }
    }
}
