using Kestrova.Desktop.Input;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The window's place, size and maximised state, followed while it is a normal window and kept in the records when
/// the game closes, so the next start opens it where it was (fitted to the monitors there are then). Without a
/// <c>store</c> (a replay, which touches none of the player's records) nothing is remembered.
/// </summary>
internal sealed class WindowMemory(IKeyValueStore? store, ILog log)
{
    /// <summary>The least window the player can drag it down to.</summary>
    public static readonly WindowSize Least = new(WindowSize.Min.Width / 2, WindowSize.Min.Height / 2);

    private PixelRect _normal;
    private bool _maximised;

    /// <summary>Where the window is as a normal window, and whether it is maximised; full screen does not count.</summary>
    public WindowPlacement Placement => new(_normal, _maximised);

    /// <summary>
    /// Opens the window where it was last time; a size <paramref name="asked"/> on the command line wins over the
    /// remembered one (and over maximising). With nothing remembered, a landscape window in the middle of the monitor.
    /// </summary>
    public void Place(WindowSize? asked)
    {
        var remembered = WindowPlacement.Parse(store?.Get(WindowPlacement.StoreKey));
        if (remembered is { } last)
        {
            var wanted = asked is { } size ? last.Normal with { Width = size.Width, Height = size.Height } : last.Normal;
            var fitted = WindowMetrics.WithoutFrame(WindowFitting.Fit(WindowMetrics.WithFrame(wanted), WindowMetrics.WorkAreas(), Least));
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            _normal = fitted;
            _maximised = asked is null && last.Maximised;
            if (_maximised) Raylib.MaximizeWindow();
            log.Info($"The window opens where it was: {Placement}");
        }
        else if (asked is null) Centre();
        else _normal = WindowMetrics.Content();
    }

    /// <summary>Notes where the window is, once a frame; nothing while it is minimised or full screen.</summary>
    public void Follow()
    {
        if (Raylib.IsWindowMinimized() || BorderlessFullscreen.IsOn) return;
        _maximised = Raylib.IsWindowMaximized();
        if (!_maximised) _normal = WindowMetrics.Content();
    }

    /// <summary>Writes where the window is into the records, to be saved with them.</summary>
    public void Remember()
    {
        // A window moved and closed at once was never followed: nothing drew in between.
        Follow();
        if (_normal.Width > 0 && _normal.Height > 0) store?.Set(WindowPlacement.StoreKey, Placement.ToString());
    }

    private void Centre()
    {
        var monitor = WindowMetrics.Monitor(Raylib.GetCurrentMonitor());
        var size = WindowSize.FitMonitor(monitor.Width, monitor.Height);
        _normal = new PixelRect(monitor.X + (monitor.Width - size.Width) / 2, monitor.Y + (monitor.Height - size.Height) / 2, size.Width, size.Height);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition(_normal.X, _normal.Y);
    }
}
