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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or DecoderFallbackException)
        {
            problem = $"'{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    private static DealReplay? Read(string path, int number, out string problem)
    {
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
        using var reader = new StreamReader(path, Utf8, detectEncodingFromByteOrderMarks: true);
        var deals = 0;
        string? previous = null;
        for (var lineNumber = 1; ReadLine(reader) is { } line; lineNumber++)
        {
            if (line.Length > DealLog.MaxLineLength)
            {
                problem = $"line {lineNumber} of '{path}' is longer than any deal record";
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

    /// <summary>The next line, or null at the end; a line far past any record's length is cut there, never read whole.</summary>
    private static string? ReadLine(StreamReader reader)
    {
        var line = new StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n') return line.ToString().TrimEnd('\r');
            if (line.Length <= DealLog.MaxLineLength) line.Append((char)c);
        }
        return line.Length > 0 ? line.ToString() : null;
    }
}
