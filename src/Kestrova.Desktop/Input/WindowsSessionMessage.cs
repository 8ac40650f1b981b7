namespace Kestrova.Desktop.Input;

/// <summary>The end of a Windows session (a logout, a shutdown, a restart) as a top-level window hears it, per the Win32 documentation.</summary>
internal static class WindowsSessionMessage
{
    /// <summary>Windows asks whether the session may end; the default answer, yes, is kept, and the game plays on.</summary>
    public const uint QueryEndSession = 0x0011;
    /// <summary>The answer from every program is in; wParam says whether the session really ends.</summary>
    public const uint EndSession = 0x0016;

    /// <summary>
    /// Whether the session ends once <paramref name="message"/> is answered, and the process with it; lParam only says
    /// why (a logoff, a restart by an installer), which is the same to the game.
    /// </summary>
    public static bool Ends(uint message, nuint wParam) => message == EndSession && wParam != 0;
}
