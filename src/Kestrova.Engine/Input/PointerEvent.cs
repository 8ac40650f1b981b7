using System.Numerics;

namespace Kestrova.Engine;

/// <summary>The one pointer's state, reused for every event: copy what you need to keep.</summary>
public sealed class PointerEvent
{
    /// <summary>Canvas position now.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Canvas position of the press that began this gesture.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 Scroll { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>The hit target under the pointer for this event, if any.</summary>
    public Node? Target { get; internal set; }
}
