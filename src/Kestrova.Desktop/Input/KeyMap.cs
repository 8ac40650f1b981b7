using Kestrova.Engine;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>The keyboard keys the game hears, and what they mean to it.</summary>
internal static class KeyMap
{
    public static bool TryMap(KeyboardKey key, out Key mapped)
    {
        Key? result = key switch
        {
            KeyboardKey.Escape => Key.Back,
            KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => Key.Confirm,
            >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
            >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.S => Key.S,
            _ => null,
        };
        mapped = result ?? default;
        return result is not null;
    }
}
