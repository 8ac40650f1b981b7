using Kestrova.Engine;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>The keyboard keys the game hears, and what they mean to it.</summary>
internal static class KeyMap
{
    /// <summary>What <paramref name="key"/> means, pressed with or without a Shift key held.</summary>
    public static bool TryMap(KeyboardKey key, bool shift, out Key mapped)
    {
        Key? result = key switch
        {
            KeyboardKey.Escape => Key.Back,
            KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => Key.Confirm,
            >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
            >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Left or KeyboardKey.A => Key.Left,
            KeyboardKey.Right or KeyboardKey.D => Key.Right,
            KeyboardKey.Tab => shift ? Key.Previous : Key.Next,
            KeyboardKey.F1 => Key.Help,
            KeyboardKey.H => Key.H,
            KeyboardKey.N => Key.N,
            KeyboardKey.S => Key.S,
            KeyboardKey.C => Key.C,
            _ => null,
        };
        mapped = result ?? default;
        return result is not null;
    }

    /// <summary>F11, or Enter with Alt held: the window's switch to full screen and back, never the game's confirm.</summary>
    public static bool IsFullscreenKey(KeyboardKey key, bool alt) =>
        key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter);

    /// <summary>What a typed character means; "?" is found by what it types, as its key differs between layouts.</summary>
    public static bool TryMapTyped(int character, out Key mapped)
    {
        mapped = Key.Help;
        return character == '?';
    }
}
