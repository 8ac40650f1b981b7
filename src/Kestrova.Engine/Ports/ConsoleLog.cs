namespace Kestrova.Engine.Ports;

/// <summary>
/// Writes "[level] message" lines; callable from any thread. It never throws into the game: a writer that fails
/// (a full disk) is reported once on <c>problems</c> (standard error by default) and its lines are dropped until it
/// takes them again.
/// </summary>
public sealed class ConsoleLog(TextWriter? writer = null, TextWriter? problems = null) : ILog
{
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
                _writer.WriteLine(new LogLine(level, message));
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
