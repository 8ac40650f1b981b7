/*
 * Walks the node tree depth first and flattens it into entries that carry the transform, alpha,
 * clip and input state inherited from above. Build fills the list through Visit, which sets aside
 * subtrees with a sorting override until the base layer is done. TryHit then reads the same list
 * backwards, so it answers for the tree as it stood at the last Build, and finds nothing before
 * the first.
 */
using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// The canvas flattened into drawing order: the renderer draws it front to back of the list, and the pointer is
/// tested against it back to front, so what is seen on top is what is touched. Rebuilding reuses its buffers.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawEntry> _entries = [];
    /// <summary>
    /// Keeps the parent's entry with each lifted node, so the subtree still inherits transform,
    /// alpha, clip and input state although it draws later.
    /// </summary>
    private readonly List<(int Order, int Sequence, DrawEntry Parent, Node Node)> _deferred = [];
    private int _sequence;

    public IReadOnlyList<DrawEntry> Entries => _entries;

    public void Build(Node root)
    {
        _entries.Clear();
        _deferred.Clear();
        _sequence = 0;
        // Seeds the inheritance and is not itself listed; its default clip is ignored because
        // Clipped is false.
        var start = new DrawEntry(root, Matrix3x2.Identity, 1f, default, false, true, true);
        Visit(root, start, isLayerRoot: true);
        // Lifted subtrees draw after the base layer, by ascending order, first found first.
        while (_deferred.Count > 0)
        {
            // Visiting a lifted subtree can defer more nodes, so the minimum is searched afresh
            // each round. With (order 2, sequence 0), (1, 1) and (1, 2) waiting, (1, 1) goes
            // first.
            var next = 0;
            for (var i = 1; i < _deferred.Count; i++)
            {
                var (o, s, _, _) = _deferred[i];
                if (o < _deferred[next].Order || (o == _deferred[next].Order && s < _deferred[next].Sequence)) next = i;
            }
            var (_, _, parent, node) = _deferred[next];
            _deferred.RemoveAt(next);
            // As a layer root the node skips the override check; otherwise it would be deferred
            // again and the loop would not end.
            Visit(node, parent, isLayerRoot: true);
        }
    }

    private void Visit(Node node, DrawEntry parent, bool isLayerRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (!isLayerRoot && node.GetComponent<SortingOverride>() is { } sorting)
        {
            _deferred.Add((sorting.Order, _sequence++, parent, node));
            return;
        }

        var world = node.Parent is null ? node.LocalMatrix : node.LocalMatrix * parent.World;
        var alpha = parent.Alpha;
        var raycastable = parent.Raycastable;
        var interactable = parent.Interactable;
        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            raycastable &= group.BlocksRaycasts;
            interactable &= group.Interactable;
        }
        var clip = parent.Clip;
        var clipped = parent.Clipped;
        if (node.GetComponent<RectClip>() is { Enabled: true })
        {
            var bounds = Bounds(node.LocalRect, world);
            // Clips that don't overlap give a minimum above the maximum, a rectangle that contains
            // no point.
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        var entry = new DrawEntry(node, world, alpha, clip, clipped, raycastable, interactable);
        _entries.Add(entry);
        for (var i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), entry, isLayerRoot: false);
    }

    /// <summary>The topmost entry whose hit target contains <paramref name="canvasPoint"/>.</summary>
    public bool TryHit(Vector2 canvasPoint, out DrawEntry hit)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            // Interactable is not tested here: a non-interactable target is still returned and
            // hides what lies beneath, leaving the caller to reject it.
            if (!e.Raycastable || !IsHitTarget(e.Node)) continue;
            if (e.Clipped && !e.Clip.Contains(canvasPoint)) continue;
            // A node scaled to zero has no inverse and cannot be hit.
            if (!Matrix3x2.Invert(e.World, out var inverse)) continue;
            if (!e.Node.LocalRect.Contains(Vector2.Transform(canvasPoint, inverse))) continue;
            hit = e;
            return true;
        }
        hit = default;
        return false;
    }

    private static bool IsHitTarget(Node node) =>
        node.GetComponent<Image>() is { HitTarget: true } || node.GetComponent<Text>() is { HitTarget: true };

    /// <summary>The axis-aligned canvas bounds of <paramref name="local"/> under <paramref name="world"/>.</summary>
    public static Rect Bounds(Rect local, Matrix3x2 world)
    {
        // Rotation can make any corner the outermost, so all four are compared.
        var a = Vector2.Transform(new Vector2(local.MinX, local.MinY), world);
        var b = Vector2.Transform(new Vector2(local.MaxX, local.MinY), world);
        var c = Vector2.Transform(new Vector2(local.MinX, local.MaxY), world);
        var d = Vector2.Transform(new Vector2(local.MaxX, local.MaxY), world);
        return new Rect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
