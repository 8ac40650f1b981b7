using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// A control that acts on release while play is on; its swipe callback hears 0 for a tap, -1 for a drag that ended
/// to the right of the press and 1 otherwise.
/// </summary>
public sealed class Button_Release : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool IsEnable = true;
    public bool IsSound = true;
    public bool IsAutoScale = true;
    public float ReleaseScale = 1f;
    public Action<int>? DragAction;

    private bool _dragged;
    private Vector2 _pressAt;

    public event Action? Released;

    public void OnPointerDown(PointerEvent e)
    {
        _dragged = false;
        _pressAt = e.Position;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsEnable || HTGameData.Instance.state != GameState.Start) return;
        if (IsAutoScale) Node.LocalScale = new Vector2(ReleaseScale);
        Released?.Invoke();
        DragAction?.Invoke(!_dragged ? 0 : e.Position.X > _pressAt.X ? -1 : 1);
    }

    public void OnBeginDrag(PointerEvent e) => _dragged = true;

    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e) { }
}
