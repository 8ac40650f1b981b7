namespace Kestrova.Engine.Ports;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One log entry; <see cref="ToString"/> is the "[level] message" form every log writes, with any control character
/// that outside text brought into the message escaped (the message's own line breaks stay).
/// </summary>
public sealed record LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level.ToString().ToLowerInvariant()}] {OutsideText.Escaped(Message, keepNewLines: true)}";
}
