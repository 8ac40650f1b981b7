/*
 * Checks the three questions KeyMap answers: what a pressed key means in the game, whether a key
 * switches full screen, and whether a typed character asks for help. Pressed keys and typed
 * characters are tested apart, since a character already reflects the keyboard layout.
 */
using Kestrova.Desktop.Input;
using Kestrova.Engine;
using Raylib_cs;

namespace Kestrova.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    /// <summary>
    /// Shift changes the meaning of Tab, from Next to Previous, while N keeps its meaning with
    /// Shift held. The keypad's Enter and digits map like their counterparts.
    /// </summary>
    public static TheoryData<KeyboardKey, bool, Key> Meanings => new()
    {
        { KeyboardKey.Escape, false, Key.Back },
        { KeyboardKey.Space, false, Key.Confirm },
        { KeyboardKey.KpEnter, false, Key.Confirm },
        { KeyboardKey.Seven, false, Key.Digit7 },
        { KeyboardKey.Kp0, false, Key.Digit0 },
        { KeyboardKey.A, false, Key.Left },
        { KeyboardKey.D, false, Key.Right },
        { KeyboardKey.Tab, false, Key.Next },
        { KeyboardKey.Tab, true, Key.Previous },
        { KeyboardKey.F1, false, Key.Help },
        { KeyboardKey.H, false, Key.H },
        { KeyboardKey.N, true, Key.N },
    };

    [Theory]
    [MemberData(nameof(Meanings))]
    public void Keys_mean_what_the_keys_list_says(KeyboardKey key, bool shift, Key meaning)
    {
        Assert.True(KeyMap.TryMap(key, shift, out var mapped));
        Assert.Equal(meaning, mapped);
    }

    /// <summary>
    /// Slash is here because help is reached through the typed '?', not through the key that
    /// carries it on some layouts.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Slash)]
    [InlineData(KeyboardKey.B)]
    [InlineData(KeyboardKey.F12)]
    public void Other_keys_mean_nothing(KeyboardKey key) => Assert.False(KeyMap.TryMap(key, false, out _));

    /// <summary>
    /// F11 switches with or without Alt; either Enter needs Alt.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, true)]
    [InlineData(KeyboardKey.F11, true, true)]
    [InlineData(KeyboardKey.Enter, true, true)]
    [InlineData(KeyboardKey.KpEnter, true, true)]
    [InlineData(KeyboardKey.Enter, false, false)]
    [InlineData(KeyboardKey.F, true, false)]
    [InlineData(KeyboardKey.F12, false, false)]
    public void F11_and_Alt_Enter_switch_full_screen_and_a_plain_Enter_stays_the_game_s(KeyboardKey key, bool alt, bool switches) =>
        Assert.Equal(switches, KeyMap.IsFullscreenKey(key, alt));

    [Theory]
    [InlineData('?', true)]
    [InlineData('/', false)]
    [InlineData('h', false)]
    public void A_typed_question_mark_asks_for_the_keys_whatever_the_layout(int character, bool help)
    {
        Assert.Equal(help, KeyMap.TryMapTyped(character, out var mapped));
        // The mapped key is compared only when the call reports a match.
        if (help) Assert.Equal(Key.Help, mapped);
    }
}
