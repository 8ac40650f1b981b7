using System.Runtime.InteropServices;
using System.Text;
using Kestrova.Engine.Storage;
using Kestrova.Spades;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Finds the deal to play back in a file of deal records, one JSON line each (a saved deal, or a simulator's log of
/// many): the <c>number</c>-th line, read and played through once by the rules before any window opens.
/// </summary>
public static class ReplayFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The replay of deal <paramref name="number"/> (from 1) of <paramref name="path"/>; null and why when there is none to play.</summary>
    public static DealReplay? Open(string path, int number, out string problem)
    {
        try
        {
            return Read(path, number, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"'{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    private static DealReplay? Read(string path, int number, out string problem)
    {
        if (Directory.Exists(path))
        {
            problem = $"'{path}' is a folder; --replay wants a file of deal records, one a line";
            return null;
        }
        // Opening a FIFO or a device could wait for ever: only a regular file with something in it is opened.
        switch (FileProbe.ContentLength(path))
        {
            case null:
                problem = $"there is no file '{path}'";
                return null;
            case 0:
                problem = $"'{path}' is empty, or not a regular file";
                return null;
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
        var deals = 0;
        string? previous = null;
        var bytes = new List<byte>();
        for (var lineNumber = 1; ReadLine(file, bytes); lineNumber++)
        {
            if (bytes.Count > DealLog.MaxLineLength)
            {
                problem = $"line {lineNumber} of '{path}' is longer than any deal record";
                return null;
            }
            if (Text(bytes, lineNumber == 1) is not { } line)
            {
                problem = $"line {lineNumber} of '{path}' is not text (it holds bytes that are not UTF-8), so it is no deal record";
                return null;
            }
            if (string.IsNullOrWhiteSpace(line)) continue;
            if (++deals < number)
            {
                previous = line;
                continue;
            }
            if (DealLog.Read(line, out var wrong) is not { } record)
            {
                problem = $"deal {number} (line {lineNumber} of '{path}'): {wrong}";
                return null;
            }
            var replay = DealReplay.Open(WithStart(record, previous), out var broken);
            problem = replay is null ? $"deal {number} (line {lineNumber} of '{path}') does not play by the rules: {broken}" : "";
            return replay;
        }
        problem = deals == 0
            ? $"'{path}' holds no deal"
            : $"'{path}' holds {deals} deal{(deals == 1 ? "" : "s")}; --deal {number} is not one of them (1 to {deals})";
        return null;
    }

    /// <summary>A simulator's line leaves out the standing its deal started from: a first deal starts from nothing, a later one where the line before ended.</summary>
    private static DealRecord WithStart(DealRecord record, string? previous)
    {
        if (record.Before is not null) return record;
        if (record.Deal == 1) return record with { Before = DealStanding.Start(record.TeamMode) };
        if (previous is not null && DealLog.Read(previous, out _) is { } last
            && last.Game == record.Game && last.Mode == record.Mode && last.Deal == record.Deal - 1)
            return record with { Before = DealStanding.After(last.Result) };
        return record;
    }

    /// <summary>
    /// The next line's bytes into <paramref name="line"/>, false at the end. A line far past any record's length is
    /// cut there, never held whole; each line is decoded alone, so a bad byte is told on its own line.
    /// </summary>
    private static bool ReadLine(Stream file, List<byte> line)
    {
        line.Clear();
        int b;
        while ((b = file.ReadByte()) >= 0)
        {
            if (b == '\n') return true;
            if (line.Count <= DealLog.MaxLineLength) line.Add((byte)b);
        }
        return line.Count > 0;
    }

    /// <summary>The line as text without its "\r" (and the first line without a byte-order mark); null when it is not UTF-8.</summary>
    private static string? Text(List<byte> line, bool first)
    {
        var bytes = CollectionsMarshal.AsSpan(line);
        if (first && bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.EndsWith((byte)'\r')) bytes = bytes[..^1];
        try
        {
            return Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
