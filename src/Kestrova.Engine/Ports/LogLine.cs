namespace Kestrova.Engine.Ports;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log entry; <see cref="ToString"/> is the "[level] message" form every log writes.</summary>
public sealed record LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level.ToString().ToLowerInvariant()}] {Message}";
}
