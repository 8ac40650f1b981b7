using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Ctrl+C, a terminal hung up, or a polite kill: each asks the frame loop to quit, so the game is saved as when its
/// window is closed. A second signal, for a quit that does not come, ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Heard = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public QuitSignals() => _registrations = [.. Heard.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    /// <summary>The name of the first signal that asked to quit, or null.</summary>
    public string? Received => _received;

    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null) return;
        // The frame loop quits at its next turn; the runtime's own ending would skip the save.
        context.Cancel = true;
        _received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
