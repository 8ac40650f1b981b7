using Kestrova.Desktop.Input;

namespace Kestrova.Desktop.Tests.Input;

/// <summary>The Windows hook's reading of a session's end: only the message after which the process may be ended saves and quits.</summary>
public sealed class WindowsSessionMessageTests
{
    [Theory]
    [InlineData("the session ends", WindowsSessionMessage.EndSession, 1u, true)]
    [InlineData("another program refused, and the session goes on", WindowsSessionMessage.EndSession, 0u, false)]
    [InlineData("Windows only asks whether the session may end", WindowsSessionMessage.QueryEndSession, 1u, false)]
    [InlineData("the window is closed (WM_CLOSE), which GLFW answers itself", 0x0010u, 0u, false)]
    [InlineData("a left button press", 0x0201u, 1u, false)]
    public void Only_an_ending_session_is_heard(string what, uint message, uint wParam, bool ends)
    {
        Assert.True(WindowsSessionMessage.Ends(message, wParam) == ends, what);
    }
}
