using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Ports;

/// <summary>Writes every line to each of several logs (the console and the data folder's log file).</summary>
public sealed class FanOutLog(params ILog[] logs) : ILog
{
    public void Info(string message)
    {
        foreach (var log in logs) log.Info(message);
    }

    public void Warning(string message)
    {
        foreach (var log in logs) log.Warning(message);
    }

    public void Error(string message)
    {
        foreach (var log in logs) log.Error(message);
    }
}
