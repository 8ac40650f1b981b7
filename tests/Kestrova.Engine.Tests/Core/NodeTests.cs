/*
 * Checks node geometry and tree order: world against local transforms, reparenting, sibling moves
 * and stretching. The tests set local values on a small tree and compare the world values derived
 * from them, or go the other way by assigning Position. No frame is stepped, so results must be
 * right as soon as a property is read.
 */
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Core;

public sealed class NodeTests
{
    /// <summary>
    /// Compares X and Y within 0.01 to absorb rounding from rotation; Z is not compared.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }

    [Fact]
    public void World_position_follows_parent_scale_and_rotation()
    {
        var rt = new TestHost().Runtime;
        var parent = new Node(rt, "p") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector2(2, 2), Rotation = 90 };
        var child = new Node("c", parent) { LocalPosition = new Vector3(10, 0, 0) };

        // The offset (10, 0) is scaled by 2 to (20, 0), turned 90 degrees to (0, 20), then added
        // to (100, 50).
        Near(new Vector3(100, 70, 0), child.Position);
        child.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 0), child.Position);
        // Setting the world position runs the inverse: (-100, -50) turned back by 90 degrees is
        // (-50, 100), and halved it is (-25, 50).
        Near(new Vector3(-25, 50, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_node_where_it_is_on_screen()
    {
        var rt = new TestHost().Runtime;
        var a = new Node(rt, "a") { LocalPosition = new Vector3(-200, 300, 0), LocalScale = new Vector2(0.4f, 0.4f), Rotation = 30 };
        var card = new Node("card", a) { LocalPosition = new Vector3(50, 0, 0), Rotation = 10 };
        var b = new Node(rt, "b") { LocalPosition = new Vector3(100, -100, 0), LocalScale = new Vector2(1.2f, 1.2f) };
        var before = card.Position;

        card.SetParent(b);

        Near(before, card.Position);
        // World rotation stays 30 + 10 = 40 and world scale stays 0.4, although the new parent is
        // unrotated and scaled by 1.2; the local values must absorb the difference.
        Assert.Equal(40f, card.WorldRotation, 0.01f);
        Assert.Equal(0.4f, card.WorldScale.X, 0.001f);
        Assert.Same(b, card.Parent);
        Assert.Equal(card, b.Children[^1]);
        // The card is now inside b, so moving b under it would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(card));
    }

    [Fact]
    public void Sibling_order_moves()
    {
        var rt = new TestHost().Runtime;
        var p = new Node(rt, "p");
        var x = new Node("x", p);
        var y = new Node("y", p);
        var z = new Node("z", p);
        z.SetAsFirstSibling();
        Assert.Equal([z, x, y], p.Children);
        z.SetAsLastSibling();
        // From x, y, z, the index counts after x is taken out: y, z with x put in at 1 gives y, x,
        // z.
        x.SetSiblingIndex(1);
        Assert.Equal([y, x, z], p.Children);
    }

    [Fact]
    public void A_stretched_node_covers_its_parent()
    {
        var rt = new TestHost().Runtime;
        // The off-centre pivot moves the parent's rectangle away from its origin, so the child
        // must match its position as well as its size.
        var p = new Node(rt, "p") { Size = new Vector2(300, 200), Pivot = new Vector2(0, 1) };
        var c = new Node("c", p) { StretchToParent = true };
        Assert.Equal(p.LocalRect, c.LocalRect);
    }
}
