/*
 * Turns pointer events into the overridable hooks Pressed, Dragged and Released, updating the drag
 * flag, start position and scale before the press and release hooks run, so overrides see the new
 * state.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A drag-and-release control: it remembers where a press began and hears its release anywhere.</summary>
public class Button_Drag : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool IsEnable = true;
    public bool IsAutoScale;
    public float DragScale = 1f;
    public bool draging;
    public Vector2 startDragPos;

    public void OnPointerDown(PointerEvent e)
    {
        if (IsEnable)
        {
            startDragPos = e.Position;
            draging = true;
            if (IsAutoScale) Node.LocalScale = new Vector2(DragScale);
        }
        // Reached even while IsEnable is false, when startDragPos still holds an earlier press; an
        // override must check for itself.
        Pressed(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsEnable) return;
        draging = false;
        if (IsAutoScale) Node.LocalScale = Vector2.One;
        Released(e);
    }

    /// <summary>
    /// The first movement and later ones share one hook, with no IsEnable check.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => Dragged(e);

    public void OnDrag(PointerEvent e) => Dragged(e);

    /// <summary>
    /// Resets nothing: OnPointerUp clears draging and the scale.
    /// </summary>
    public void OnEndDrag(PointerEvent e) { }

    protected virtual void Pressed(PointerEvent e) { }

    protected virtual void Dragged(PointerEvent e) { }

    protected virtual void Released(PointerEvent e) { }

    /// <summary>Whether <paramref name="canvasPoint"/> lies on this control's rectangle as drawn.</summary>
    protected bool Contains(Vector2 canvasPoint) => Node.LocalRect.Contains(Node.WorldToLocal(canvasPoint));
}
