/*
 * Measures elements of a running table scene as upright rectangles, so that layout tests can
 * compare them. The members that name an element look up its node and pass it to Bounds, and those
 * for several cards or places join the results with Union. Nothing is stored: each read measures
 * the scene as it stands, so bring the scene to the wanted moment first. Canvas is the root's
 * local rectangle while Bounds gives world coordinates, so comparing them relies on the root
 * adding no transform of its own.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI.Layout;

/// <summary>The canvas rectangles of the table's elements, as the scene graph places them.</summary>
internal sealed class TableRects(TableScene scene)
{
    private Node Scene => scene.Host.Runtime.Root.Find(MainScene.Name)!;

    public Rect Canvas => scene.Host.Runtime.Root.LocalRect;

    /// <summary>
    /// A wrong path throws with its name, so a renamed node is not mistaken for a layout fault.
    /// </summary>
    public Rect Of(string path) => Bounds(Scene.Find(path) ?? throw new InvalidOperationException($"Nothing at {path}."));

    /// <summary>Every card a seat holds, together.</summary>
    public Rect Hand(int seat) => Union(scene.Seat(seat).hand.Select(card => Bounds(card.Node)));

    /// <summary>The four places of the trick.</summary>
    public Rect Trick => Union(scene.Page.tableCardPos!.Select(Bounds));

    public Rect TrickPlace(int seat) => Bounds(scene.Page.tableCardPos![seat]);

    /// <summary>
    /// Measures the solo board when it is shown and the team board otherwise.
    /// </summary>
    public Rect Board => Bounds(scene.Page.soloModeView!.ActiveInHierarchy ? scene.Page.soloModeView : scene.Page.teamModeView!);

    /// <summary>The elements a player must see whole: none may cover another, and all lie inside the window.</summary>
    public IReadOnlyList<(string Name, Rect Rect)> Play =>
    [
        ("board", Board), ("tips", Of("Tips")), ("last trick", Of("Table/LastTrick")), ("turn tag", Of("Table/YourTurn/Tag")),
        ("trick 0", TrickPlace(0)), ("trick 1", TrickPlace(1)), ("trick 2", TrickPlace(2)), ("trick 3", TrickPlace(3)),
        ("hand 0", Hand(0)), ("hand 1", Hand(1)), ("hand 2", Hand(2)), ("hand 3", Hand(3)),
        ("plate 0", Of("Table/Plate0")), ("plate 1", Of("Table/Plate1")), ("plate 2", Of("Table/Plate2")), ("plate 3", Of("Table/Plate3")),
    ];

    public static Rect Bounds(Node node)
    {
        var r = node.LocalRect;
        // All four corners are needed because a node may be turned: a 100 by 20 rectangle turned
        // by 90 degrees becomes 20 by 100.
        Span<Vector2> corners = [new(r.MinX, r.MinY), new(r.MaxX, r.MinY), new(r.MinX, r.MaxY), new(r.MaxX, r.MaxY)];
        var world = node.WorldMatrix;
        // The limits start inverted, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, world);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Strict comparison: rectangles that only share an edge, one ending at 10 and the other
    /// starting there, do not overlap.
    /// </summary>
    public static bool Overlap(Rect a, Rect b) => a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;

    /// <summary>
    /// Allows half a unit on each side for rounding: 0.4 outside passes, 0.6 does not.
    /// </summary>
    public static bool Inside(Rect inner, Rect outer) =>
        inner.MinX >= outer.MinX - 0.5f && inner.MaxX <= outer.MaxX + 0.5f && inner.MinY >= outer.MinY - 0.5f && inner.MaxY <= outer.MaxY + 0.5f;

    /// <summary>
    /// Aggregate has no seed, so an empty sequence throws; do not ask for the hand of a seat
    /// without cards.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects) =>
        rects.Aggregate((a, b) => new Rect(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinY, b.MinY), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxY, b.MaxY)));
}
