using System.Globalization;

namespace Kestrova.Engine.Ports;

/// <summary>
/// Writes "[level] message" lines, each after its local time when a <c>clock</c> is given (a log file someone reads
/// later); callable from any thread. It never throws into the game: a writer that fails (a full disk) is reported once
/// on <c>problems</c> (standard error by default) and its lines are dropped until it takes them again.
/// </summary>
public sealed class ConsoleLog(TextWriter? writer = null, TextWriter? problems = null, TimeProvider? clock = null) : ILog
{
    /// <summary>Sortable, to the millisecond, with the offset from UTC so a log sent from afar reads right.</summary>
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff zzz";

    private readonly TextWriter _writer = writer ?? Console.Out;
    private readonly TextWriter _problems = problems ?? Console.Error;
    private readonly Lock _gate = new();
    private bool _failureReported;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            try
            {
                var line = new LogLine(level, message);
                if (clock is null) _writer.WriteLine(line);
                else _writer.WriteLine($"{clock.GetLocalNow().ToString(StampFormat, CultureInfo.InvariantCulture)} {line}");
                // A crash right after an error must not swallow the line that explains it.
                _writer.Flush();
            }
            catch (Exception e)
            {
                ReportOnce(e);
            }
        }
    }

    private void ReportOnce(Exception failure)
    {
        if (_failureReported) return;
        _failureReported = true;
        try
        {
            _problems.WriteLine($"A log cannot be written ({failure.Message}); its lines are dropped and the game goes on.");
            _problems.Flush();
        }
        catch (Exception)
        {
            // Nowhere is left to tell; the game still goes on.
        }
    }
}
