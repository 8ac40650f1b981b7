using System.Numerics;
using Kestrova.Desktop.Rendering;
using Kestrova.Engine;
using Raylib_cs;

namespace Kestrova.Desktop.Input;

/// <summary>
/// Hands the window's input to the engine once a frame, in canvas units: every button press and release in
/// the order they happened, a move when the pointer moved, wheel turns, every key of raylib's key queue and the
/// typed characters that mean something. The window's own keys (F11, Alt+Enter: full screen) are the host's, not
/// the game's.
/// </summary>
internal sealed class DesktopInput
{
    private readonly List<ButtonEvent> _buttons = [];
    private readonly List<int> _keys = [];
    private readonly List<int> _typed = [];
    private readonly bool _hooked = ButtonHooks.TryInstall() != ButtonSource.PerFrame;
    private bool _down;
    private Vector2? _lastPointer;
    private Vector2 _lastWindowPointer;
    private bool _fullscreenAsked;
    // An Alt pressed since the last key: xdotool, and a quick hand, let go of it before the frame that reads the Enter.
    private bool _altPressed;

    public bool HearsEveryClick => _hooked;

    /// <summary>Whether full screen (or back to the window) was asked for since the last call.</summary>
    public bool TakeFullscreenAsk()
    {
        var asked = _fullscreenAsked;
        _fullscreenAsked = false;
        return asked;
    }

    /// <summary>
    /// Takes what the window system has handed raylib so far, to be delivered by the next <see cref="Poll"/>; true when
    /// any of it is input (a key, a button, the pointer or the wheel moving).
    /// </summary>
    public bool Gather()
    {
        var altDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var keyHeard = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            keyHeard = true;
            if ((KeyboardKey)key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
            {
                _altPressed = true;
                continue;
            }
            if (KeyMap.IsFullscreenKey((KeyboardKey)key, altDown || _altPressed)) _fullscreenAsked = !_fullscreenAsked;
            else _keys.Add(key);
            _altPressed = false;
        }
        // An Alt pressed and let go on its own means nothing to a key pressed later.
        if (!keyHeard && !altDown) _altPressed = false;
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed()) _typed.Add(typed);
        if (_hooked) HeardButtons.Drain(_buttons);
        return keyHeard || _keys.Count > 0 || _typed.Count > 0 || _buttons.Count > 0
            || (!_hooked && Raylib.IsMouseButtonDown(MouseButton.Left) != _down)
            || Raylib.GetMousePosition() != _lastWindowPointer || Raylib.GetMouseWheelMoveV() != Vector2.Zero;
    }

    public void Poll(InputRouter router, PointerMap view)
    {
        Gather();
        _lastWindowPointer = Raylib.GetMousePosition();
        var pointer = view.ToCanvas(_lastWindowPointer);
        if (_hooked)
        {
            for (var i = 0; i < _buttons.Count; i++) Button(router, _buttons[i].Pressed, view.ToCanvas(_buttons[i].Position));
            _buttons.Clear();
        }
        else
        {
            var down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != _down) Button(router, down, pointer);
        }

        if (_lastPointer != pointer)
        {
            router.PointerMove(pointer);
            _lastPointer = pointer;
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) router.Scroll(wheel);

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var key in _keys)
        {
            // A quick Shift+Tab can be pressed and let go within one frame: the queue still saw the Shift first.
            shift |= (KeyboardKey)key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            if (KeyMap.TryMap((KeyboardKey)key, shift, out var mapped)) router.KeyDown(mapped);
        }
        foreach (var typed in _typed)
            if (KeyMap.TryMapTyped(typed, out var mapped)) router.KeyDown(mapped);
        _keys.Clear();
        _typed.Clear();
    }

    private void Button(InputRouter router, bool pressed, Vector2 at)
    {
        // A release without its press (the press fell outside the window) means nothing to the game.
        if (pressed == _down) return;
        _down = pressed;
        _lastPointer = at;
        if (pressed) router.PointerDown(at);
        else router.PointerUp(at);
    }
}
