using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// One object of the scene graph. Sibling order is drawing order: later siblings draw over earlier ones.
/// Positions are in canvas units (centre origin, y up); rotation is in degrees about the screen axis.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2? _fitInside;

    /// <summary>A top-level node of the runtime's canvas.</summary>
    public Node(GameRuntime runtime, string name = "Node") : this(runtime, name, runtime.Root) { }

    /// <summary>A node under <paramref name="parent"/>, drawn after its existing children.</summary>
    public Node(string name, Node parent) : this(parent.Runtime, name, parent) { }

    private Node(GameRuntime runtime, string name, Node? parent)
    {
        Runtime = runtime;
        Name = name;
        if (parent is null) return;
        Parent = parent;
        parent._children.Add(this);
    }

    internal static Node CreateRoot(GameRuntime runtime, Vector2 size) => new(runtime, "Canvas", null) { _size = size };

    public GameRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    public Vector3 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;
    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>When set, the node takes its parent's size and pivot, so at position zero it covers the parent.</summary>
    public bool StretchToParent { get; set; }

    /// <summary>When set, the width is the parent's plus the width given to <see cref="Size"/> (an overhang, or less when negative).</summary>
    public bool StretchWidth { get; set; }

    /// <summary>
    /// The point of the parent's rectangle, in fractions from its bottom-left corner, that <see cref="LocalPosition"/>
    /// is measured from; null measures from the parent's origin. An anchored node follows its parent's edges when the
    /// parent is resized, also while a tween moves it.
    /// </summary>
    public Vector2? Anchor { get; set; }

    /// <summary>
    /// When set, the node covers its parent (as <see cref="StretchToParent"/>) with its units shrunk, never grown, so
    /// a box of this size fits inside: content laid out for that box stays whole and centred in any parent.
    /// </summary>
    public Vector2? FitInside
    {
        get => _fitInside;
        set => _fitInside = value is { X: > 0, Y: > 0 } or null ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The box to fit needs a size.");
    }

    /// <summary>The factor <see cref="FitInside"/> shrinks the node's units by; 1 without it.</summary>
    public float FitScale =>
        _fitInside is { } box && Parent is not null ? MathF.Min(1, MathF.Min(Parent.Size.X / box.X, Parent.Size.Y / box.Y)) : 1;

    public Vector2 Size
    {
        get
        {
            if (Parent is null) return _size;
            if (_fitInside is not null) return Parent.Size / MathF.Max(FitScale, 1e-4f);
            if (StretchToParent) return Parent.Size;
            return StretchWidth ? _size with { X = Parent.Size.X + _size.X } : _size;
        }
        set => _size = value;
    }

    /// <summary>Where the node's origin sits inside its rectangle: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot
    {
        get => (StretchToParent || _fitInside is not null) && Parent is not null ? Parent.Pivot : _pivot;
        set => _pivot = value;
    }

    /// <summary>Where <see cref="Anchor"/> puts the node's zero position in its parent's space.</summary>
    public Vector2 AnchorOffset
    {
        get
        {
            if (Anchor is not { } anchor || Parent is null) return Vector2.Zero;
            var rect = Parent.LocalRect;
            return new Vector2(rect.MinX + anchor.X * rect.Width, rect.MinY + anchor.Y * rect.Height);
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect LocalRect => Rect.FromPivot(Size, Pivot);

    /// <summary>A top-level node marked to survive is kept when a scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
                if (!n.ActiveSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool IsDestroyed { get; private set; }
    internal bool IsDestroyQueued { get; private set; }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var at = AnchorOffset;
            return Matrix3x2.CreateScale(LocalScale * FitScale) *
                Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) *
                Matrix3x2.CreateTranslation(LocalPosition.X + at.X, LocalPosition.Y + at.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The position in canvas space; setting it keeps the node where it is in the hierarchy.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, LocalPosition.Z + (Parent?.Position.Z ?? 0));
        }
        set
        {
            var local = Parent is null ? new Vector2(value.X, value.Y) : Parent.WorldToLocal(new Vector2(value.X, value.Y)) - AnchorOffset;
            LocalPosition = new Vector3(local, value.Z - (Parent?.Position.Z ?? 0));
        }
    }

    /// <summary>Rotation in canvas space, in degrees.</summary>
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>Scale in canvas space (the product of the scales up the tree).</summary>
    public Vector2 WorldScale => Parent is null ? LocalScale : LocalScale * FitScale * Parent.WorldScale;

    public Vector2 WorldToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves the node under <paramref name="parent"/> as its last child. With <paramref name="keepWorld"/> the node
    /// stays where it is on screen (position, rotation and scale); otherwise its local values are kept.
    /// </summary>
    public void SetParent(Node parent, bool keepWorld = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent == Parent) return;
        for (var n = parent; n is not null; n = n.Parent)
            if (n == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");
        if (Parent is null) throw new InvalidOperationException("The canvas root cannot be re-parented.");

        var wasActive = ActiveInHierarchy;
        var position = Position;
        var rotation = WorldRotation;
        var scale = WorldScale;

        Parent._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);

        if (keepWorld)
        {
            var parentScale = parent.WorldScale;
            LocalScale = new Vector2(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y);
            Rotation = rotation - parent.WorldRotation;
            Position = position;
        }

        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    private void PropagateActivation(bool active)
    {
        foreach (var c in _components)
            if (c is Behaviour b) b.OnHierarchyActiveChanged(active);
        foreach (var child in _children)
            if (child.ActiveSelf) child.PropagateActivation(active);
    }

    /// <summary>Destroys the node and its subtree at the end of the current frame.</summary>
    public void Destroy()
    {
        if (IsDestroyQueued) return;
        IsDestroyQueued = true;
        Runtime.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyNow();
        foreach (var c in _components)
            if (c is Behaviour b) b.OnNodeDestroyed(wasActive);
        IsDestroyed = true;
        Runtime.Tweens.KillAll(this, complete: false);
        Parent?._children.Remove(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (component is Behaviour b) Runtime.Register(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    /// <summary>Adds to <paramref name="results"/> every <typeparamref name="T"/> in this subtree, in drawing order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        foreach (var c in _components)
            if (c is T t) results.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>A descendant by a slash-separated path of names, such as "Panel/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first active node of this subtree with <paramref name="tag"/>, in drawing order.</summary>
    public Node? FindWithTag(string tag)
    {
        if (!ActiveSelf) return null;
        if (Tag == tag) return this;
        foreach (var child in _children)
            if (child.FindWithTag(tag) is { } found) return found;
        return null;
    }

    public void FindAllWithTag(string tag, List<Node> results)
    {
        if (!ActiveSelf) return;
        if (Tag == tag) results.Add(this);
        foreach (var child in _children) child.FindAllWithTag(tag, results);
    }

    public override string ToString() => Name;
}
