namespace Kestrova.Engine.Ports;

/// <summary>Keeps every line for assertions; optionally echoes them so a failing test shows its log.</summary>
public sealed class MemoryLog(TextWriter? echo = null) : ILog
{
    private readonly List<LogLine> _lines = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return [.. _lines]; }
    }

    public void Info(string message) => Add(LogLevel.Info, message);
    public void Warning(string message) => Add(LogLevel.Warning, message);
    public void Error(string message) => Add(LogLevel.Error, message);

    /// <summary>Whether a line of <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Has(LogLevel level, string fragment) =>
        Lines.Any(line => line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal));

    private void Add(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        lock (_gate)
        {
            _lines.Add(line);
            echo?.WriteLine(line);
        }
    }
}
