using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Takes the host's pointer and key events (in canvas units) at any time and delivers them at the start of the
/// next frame, front-most hit target first. A press and release inside one frame still make a click.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Canvas units the pointer may wander before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private enum RawKind { Down, Move, Up, Scroll, Key }

    private readonly record struct RawEvent(RawKind Kind, Vector2 Position, Key Key);

    private readonly GameRuntime _runtime;
    private readonly List<RawEvent> _queue = [];
    private readonly DrawList _drawList = new();
    private readonly PointerEvent _pointer = new();
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    private Component? _pressHandler;
    private IPointerClickHandler? _clickCandidate;
    private IDragHandler? _dragHandler;
    private IPointerHoverHandler? _hovered;
    private bool _pointerKnown;

    internal InputRouter(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Raised for every key press, in the frame it is delivered.</summary>
    public event Action<Key>? KeyPressed;

    public Vector2 PointerPosition => _pointer.Position;

    /// <summary>True during the frame a key press was delivered.</summary>
    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    /// <summary>The press has been answered: nothing later in this frame sees it.</summary>
    public void Consume(Key key) => _keysDown[(int)key] = false;

    public void PointerDown(Vector2 canvasPosition) => _queue.Add(new RawEvent(RawKind.Down, canvasPosition, default));
    public void PointerMove(Vector2 canvasPosition) => _queue.Add(new RawEvent(RawKind.Move, canvasPosition, default));
    public void PointerUp(Vector2 canvasPosition) => _queue.Add(new RawEvent(RawKind.Up, canvasPosition, default));
    public void Scroll(Vector2 amount) => _queue.Add(new RawEvent(RawKind.Scroll, amount, default));
    public void KeyDown(Key key) => _queue.Add(new RawEvent(RawKind.Key, default, key));

    /// <summary>The node a press at <paramref name="canvasPoint"/> would reach now, or null.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        _drawList.Build(_runtime.Root);
        return _drawList.TryHit(canvasPoint, out var hit) && hit.Interactable ? hit.Node : null;
    }

    /// <summary>Input handed over since the last frame and not yet delivered.</summary>
    internal bool HasQueued => _queue.Count > 0;

    internal void Dispatch()
    {
        if (_queue.Count == 0 && !_pointerKnown) return;
        _drawList.Build(_runtime.Root);
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case RawKind.Down: Down(e.Position); break;
                case RawKind.Move: Move(e.Position); break;
                case RawKind.Up: Up(e.Position); break;
                case RawKind.Scroll: ScrollAt(e.Position); break;
                case RawKind.Key:
                    _keysDown[(int)e.Key] = true;
                    KeyPressed?.Invoke(e.Key);
                    break;
            }
        }
        _queue.Clear();
        // Things move under a still pointer; keep hover true to what is under it now.
        if (_pointerKnown && !_pointer.IsPressed) UpdateHover(Target(_pointer.Position));
    }

    internal void EndFrame() => Array.Clear(_keysDown);

    private void Down(Vector2 p)
    {
        MoveTo(p);
        _pointer.PressPosition = p;
        _pointer.IsPressed = true;
        _pointer.IsDragging = false;
        var target = Target(p);
        _pointer.Target = target;
        UpdateHover(target);
        _pressHandler = Find<IPointerDownHandler>(target) as Component;
        _clickCandidate = Find<IPointerClickHandler>(target);
        _dragHandler = Find<IDragHandler>(target);
        (_pressHandler as IPointerDownHandler)?.OnPointerDown(_pointer);
    }

    private void Move(Vector2 p)
    {
        MoveTo(p);
        var target = Target(p);
        _pointer.Target = target;
        if (!_pointer.IsPressed)
        {
            UpdateHover(target);
            return;
        }
        if (_dragHandler is null) return;
        if (!_pointer.IsDragging && Vector2.Distance(p, _pointer.PressPosition) >= DragThreshold)
        {
            _pointer.IsDragging = true;
            _dragHandler.OnBeginDrag(_pointer);
        }
        if (_pointer.IsDragging) _dragHandler.OnDrag(_pointer);
    }

    private void Up(Vector2 p)
    {
        if (!_pointer.IsPressed) return;
        MoveTo(p);
        var target = Target(p);
        _pointer.Target = target;
        _pointer.IsPressed = false;
        (_pressHandler as IPointerUpHandler)?.OnPointerUp(_pointer);
        if (_pointer.IsDragging) _dragHandler?.OnEndDrag(_pointer);
        else if (_clickCandidate is not null && Find<IPointerClickHandler>(target) == _clickCandidate)
            _clickCandidate.OnPointerClick(_pointer);
        _pointer.IsDragging = false;
        _pressHandler = null;
        _clickCandidate = null;
        _dragHandler = null;
        UpdateHover(target);
    }

    private void ScrollAt(Vector2 amount)
    {
        _pointer.Scroll = amount;
        Find<IScrollHandler>(Target(_pointer.Position))?.OnScroll(_pointer);
        _pointer.Scroll = Vector2.Zero;
    }

    private void MoveTo(Vector2 p)
    {
        _pointer.Delta = _pointerKnown ? p - _pointer.Position : Vector2.Zero;
        _pointer.Position = p;
        _pointerKnown = true;
    }

    private void UpdateHover(Node? target)
    {
        var hover = Find<IPointerHoverHandler>(target);
        if (hover == _hovered) return;
        _hovered?.OnPointerExit(_pointer);
        _hovered = hover;
        _hovered?.OnPointerEnter(_pointer);
    }

    /// <summary>The hit node, or null when nothing is hit or the hit lies in a group closed to input.</summary>
    private Node? Target(Vector2 p) => _drawList.TryHit(p, out var hit) && hit.Interactable ? hit.Node : null;

    private static T? Find<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && (components[i] is not Behaviour b || b.IsActiveAndEnabled)) return handler;
        }
        return null;
    }
}
