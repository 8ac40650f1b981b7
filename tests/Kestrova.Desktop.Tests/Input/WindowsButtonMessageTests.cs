/*
 * Feeds raw message numbers and lParam values to WindowsButtonMessage.Decode and checks the press
 * or release that comes back, or null for messages that do not concern the left button.
 */
using System.Numerics;
using Kestrova.Desktop.Input;

namespace Kestrova.Desktop.Tests.Input;

/// <summary>The Windows hook's reading of window messages: which count, and where the click was.</summary>
public sealed class WindowsButtonMessageTests
{
    /// <summary>
    /// The low 16 bits of lParam hold x and the next 16 hold y, both signed: 0xFFFB reads as -5 and
    /// 0xFFF6 as -10. Rows with a null result leave x and y unused.
    /// </summary>
    public static TheoryData<string, uint, long, bool?, int, int> Messages => new()
    {
        { "left button down", 0x0201, (200L << 16) | 120, true, 120, 200 },
        { "left button up", 0x0202, (5L << 16) | 719, false, 719, 5 },
        { "the second press of a double click", 0x0203, (64L << 16) | 32, true, 32, 64 },
        { "a release captured left of and above the window", 0x0202, (0xFFF6L << 16) | 0xFFFB, false, -5, -10 },
        { "the top half of a 64-bit lParam is not part of the position", 0x0201, unchecked((long)0x1234_5678_0010_0020), true, 32, 16 },
        { "a mouse move", 0x0200, (10L << 16) | 10, null, 0, 0 },
        { "the right button", 0x0204, (10L << 16) | 10, null, 0, 0 },
        { "the middle button", 0x0207, (10L << 16) | 10, null, 0, 0 },
        { "a key", 0x0100, 0x1C0001, null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_a_left_press_or_release_at_its_client_point_or_nothing(string what, uint message, long lParam, bool? pressed, int x, int y)
    {
        var heard = WindowsButtonMessage.Decode(message, (nint)lParam);

        // An ignored message makes the left side null, so one comparison covers press, release and
        // nothing.
        Assert.True(heard?.Pressed == pressed, what);
        if (heard is { } click) Assert.Equal(new Vector2(x, y), click.Position);
    }
}
