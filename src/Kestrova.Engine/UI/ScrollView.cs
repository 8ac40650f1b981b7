using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// A viewport (this node's rectangle) over a larger <see cref="Content"/> node, dragged or wheeled within bounds.
/// Normalised position (0, 0) shows the content's left and bottom edges, (1, 1) its right and top edges.
/// Let go, it glides on a short way; a press stops the glide, so the press lands on what stands under it.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler, IPointerDownHandler
{
    private const float Deceleration = 0.005f; // fraction of speed kept after one second
    private const float MaxGlideSpeed = 1200f; // canvas units a second: a glide of about a quarter of that
    private Vector2 _velocity;
    private bool _dragging;
    private int _lastDragFrame;

    public Node? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Content units one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content can move each way: its size beyond the viewport's.</summary>
    public Vector2 Range => Content is null ? Vector2.Zero : Vector2.Max(Vector2.Zero, Content.Size * Content.LocalScale - Node.Size);

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var range = Range;
            var edges = ContentEdges();
            return new Vector2(
                range.X > 0 ? (Node.LocalRect.MinX - edges.X) / range.X : 0,
                range.Y > 0 ? (Node.LocalRect.MinY - edges.Y) / range.Y : 0);
        }
        set
        {
            if (Content is null) return;
            var range = Range;
            var n = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            var target = new Vector2(Node.LocalRect.MinX - n.X * range.X, Node.LocalRect.MinY - n.Y * range.Y);
            Content.LocalPosition += new Vector3(target - ContentEdges(), 0);
        }
    }

    /// <summary>Brings <paramref name="child"/> of the content to the viewport's middle, or as near as the content's ends allow.</summary>
    public void CentreOn(Node child)
    {
        _velocity = Vector2.Zero;
        // Through the local transforms alone: a screen still popping in from scale 0 has no world space yet.
        var toViewport = Matrix3x2.Identity;
        for (var n = child; n is not null && n != Node; n = n.Parent) toViewport *= n.LocalMatrix;
        MoveBy(Node.LocalRect.Center - Vector2.Transform(child.LocalRect.Center, toViewport));
    }

    /// <summary>The content's left and bottom edges in the viewport's space.</summary>
    private Vector2 ContentEdges()
    {
        var rect = Content!.LocalRect;
        var scale = Content.LocalScale;
        return new Vector2(Content.LocalPosition.X + rect.MinX * scale.X, Content.LocalPosition.Y + rect.MinY * scale.Y);
    }

    public void OnPointerDown(PointerEvent e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        var delta = ToLocal(e.Delta);
        MoveBy(delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = ClampSpeed(Vector2.Lerp(_velocity, delta / dt, 0.5f));
        _lastDragFrame = Time.FrameCount;
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <summary>A notch down (negative) shows what lies further on: lower down, or further right on a strip.</summary>
    public void OnScroll(PointerEvent e)
    {
        var step = e.Scroll.Y * WheelStep;
        MoveBy(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
    }

    // Thrown content glides every frame.
    protected override double UpdateDue => _velocity != Vector2.Zero ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        // A pointer held still before the release lets go of nothing.
        if (_dragging && _lastDragFrame != Time.FrameCount) _velocity = Vector2.Zero;
        if (_dragging || !Inertia || _velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        MoveBy(_velocity * dt);
        _velocity *= MathF.Pow(Deceleration, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content is null) return;
        // A content that fits its viewport one way stays put that way.
        var range = Range;
        if (!Horizontal || range.X <= 0) delta.X = 0;
        if (!Vertical || range.Y <= 0) delta.Y = 0;
        var before = NormalizedPosition;
        Content.LocalPosition += new Vector3(delta, 0);
        var after = NormalizedPosition;
        var clamped = Vector2.Clamp(after, Vector2.Zero, Vector2.One);
        if (clamped != after)
        {
            NormalizedPosition = new Vector2(Horizontal ? clamped.X : before.X, Vertical ? clamped.Y : before.Y);
            _velocity = Vector2.Zero;
        }
    }

    private static Vector2 ClampSpeed(Vector2 velocity)
    {
        var speed = velocity.Length();
        return speed > MaxGlideSpeed ? velocity * (MaxGlideSpeed / speed) : velocity;
    }

    private Vector2 ToLocal(Vector2 canvasDelta)
    {
        var scale = Node.WorldScale;
        return new Vector2(scale.X == 0 ? 0 : canvasDelta.X / scale.X, scale.Y == 0 ? 0 : canvasDelta.Y / scale.Y);
    }
}
