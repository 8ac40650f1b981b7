namespace Kestrova.Engine.Ports;

/// <summary>Developer-facing log lines; nothing written here is ever shown to the player. A log never throws.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
