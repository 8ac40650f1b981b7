namespace Kestrova.Engine;

// Pointer events go to the first component up the hierarchy from the hit target that handles them.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the release of a press it took, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and a release on the same handler, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>The pointer moved onto (or off) the node while no button was held, or while holding it on this node.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent e);
    void OnPointerExit(PointerEvent e);
}

/// <summary>A wheel turn over the node; <see cref="PointerEvent.Scroll"/> holds the amount.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
