namespace Kestrova.Engine.Ports;

/// <summary>Writes "[level] message" lines; callable from any thread.</summary>
public sealed class ConsoleLog(TextWriter? writer = null) : ILog
{
    private readonly TextWriter _writer = writer ?? Console.Out;
    private readonly Lock _gate = new();

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _writer.WriteLine(new LogLine(level, message));
            // A crash right after an error must not swallow the line that explains it.
            _writer.Flush();
        }
    }
}
