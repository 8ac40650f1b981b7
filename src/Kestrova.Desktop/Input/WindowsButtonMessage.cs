using System.Numerics;

namespace Kestrova.Desktop.Input;

/// <summary>The window messages of the left mouse button, decoded as the Win32 documentation gives them.</summary>
internal static class WindowsButtonMessage
{
    public const uint LeftButtonDown = 0x0201;
    public const uint LeftButtonUp = 0x0202;
    /// <summary>The second press of a double click, sent instead of a down when the window class asks for double clicks.</summary>
    public const uint LeftButtonDoubleClick = 0x0203;

    /// <summary>
    /// The press or release a message reports, or none for any other message. The position is in client pixels: the
    /// low word of <paramref name="lParam"/> is x and the high word y, each signed (a captured release can lie left of
    /// or above the window).
    /// </summary>
    public static ButtonEvent? Decode(uint message, nint lParam)
    {
        bool pressed;
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick:
                pressed = true;
                break;
            case LeftButtonUp:
                pressed = false;
                break;
            default:
                return null;
        }
        var x = (short)(lParam & 0xFFFF);
        var y = (short)((lParam >> 16) & 0xFFFF);
        return new ButtonEvent(pressed, new Vector2(x, y));
    }
}
