using System.Numerics;

namespace Kestrova.Desktop.Input;

/// <summary>A left-button press or release where the window system reported it, in window pixels.</summary>
internal readonly record struct ButtonEvent(bool Pressed, Vector2 Position);
