namespace Kestrova.Desktop.Input;

/// <summary>
/// The Windows session's end as the window procedure hears it. A window that has answered WM_ENDSESSION may be ended
/// at any moment after, so the game is saved while the message is answered (<see cref="SaveNow"/>, on the window's
/// thread, inside raylib's event poll), and the frame loop then only stops.
/// </summary>
internal static class SessionEndWatch
{
    /// <summary>The session is ending: the frame loop quits at its next turn, if it gets one.</summary>
    public static bool Ended { get; private set; }

    /// <summary>The host's save-and-quit, the same as after the window is closed.</summary>
    public static Action? SaveNow { get; set; }

    public static void Hear()
    {
        Ended = true;
        SaveNow?.Invoke();
    }
}
