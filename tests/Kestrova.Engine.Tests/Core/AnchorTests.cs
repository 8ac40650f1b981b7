/*
 * Checks how a node's place and size are worked out from its parent's, before and after
 * Runtime.Resize. Positions are measured from the middle of the canvas with y upwards, and the
 * test host starts with a canvas of 720 x 1280, so its edges lie at 360 and 640. A 1600 x 900
 * window gives a canvas 1000 high and 1777.78 wide, with edges at 888.89 and 500.
 */
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Core;

/// <summary>Nodes that follow their parent's size: anchors, a stretched width and a box fitted inside.</summary>
public sealed class AnchorTests
{
    /// <summary>Positions to a hundredth of a unit.</summary>
    private static void Near(Vector2 expected, Vector3 actual) =>
        Assert.Equal(Vector2.Round(expected * 100), Vector2.Round(new Vector2(actual.X, actual.Y) * 100));

    /// <summary>
    /// Anchor 0 is the left or bottom edge, 0.5 the middle and 1 the right or top. In the second
    /// row x is 360 - 42 = 318, then 888.89 - 42 = 846.89 on the wide canvas.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, -40f, 0f, 600f, 0f, 460f)]     // from the top edge
    [InlineData(1f, 0.5f, -42f, 90f, 318f, 90f, 846.89f, 90f)] // from the right edge
    [InlineData(0f, 0f, 10f, 10f, -350f, -630f, -878.89f, -490f)]
    public void An_anchored_node_keeps_its_distance_from_its_edge_when_the_canvas_changes(
        float ax, float ay, float x, float y, float portraitX, float portraitY, float wideX, float wideY)
    {
        var runtime = new TestHost().Runtime;
        var node = new Node(runtime, "n") { Anchor = new Vector2(ax, ay), LocalPosition = new Vector3(x, y, 0) };

        Near(new Vector2(portraitX, portraitY), node.Position);
        runtime.Resize(1600, 900);
        Near(new Vector2(wideX, wideY), node.Position);
    }

    [Fact]
    public void A_tween_moves_an_anchored_node_from_its_anchor_so_a_resize_mid_move_lands_it_by_the_new_edge()
    {
        var host = new TestHost();
        var node = new Node(host.Runtime, "n") { Anchor = new Vector2(0, 0.5f), LocalPosition = new Vector3(10, 0, 0) };
        node.TweenLocalMove(new Vector3(50, 0, 0), 1);

        host.RunFor(0.5);
        host.Runtime.Resize(1600, 900);
        // Half of the one-second move is left, so a full second surely finishes it.
        host.RunFor(1);

        // The target of 50 counts from the left edge: -888.89 + 50 = -838.89, where the old canvas
        // would have given -310.
        Near(new Vector2(-CanvasShape.For(1600, 900).X / 2 + 50, 0), node.Position);
        // Position is measured from the canvas middle even on an anchored node, so setting it has
        // to allow for the anchor.
        node.Position = new Vector3(0, 0, 0);
        Near(new Vector2(0, 0), node.Position);
    }

    [Fact]
    public void A_stretched_width_follows_the_parent_with_its_overhang()
    {
        var runtime = new TestHost().Runtime;
        // With StretchWidth the width set here is an overhang added to the parent's, so Size reads
        // back as 720 + 20 = 740. The height is taken as it is.
        var bar = new Node(runtime, "bar") { StretchWidth = true, Size = new Vector2(20, 84) };

        Assert.Equal(new Vector2(740, 84), bar.Size);
        runtime.Resize(1920, 1080);
        Assert.Equal(CanvasShape.For(1920, 1080).X + 20, bar.Size.X, 2);
        Assert.Equal(84, bar.Size.Y);
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1560, 1f)]     // room to spare: never enlarged
    [InlineData(1600, 900, 1000f / 1280)]
    public void A_fitted_node_covers_its_parent_with_its_box_shrunk_to_fit(float width, float height, float scale)
    {
        // The scale is the largest at which the box fits, but at most 1. In the last row the
        // 1280-high box meets a canvas of 1000, giving 0.78125.
        var runtime = new TestHost().Runtime;
        runtime.Resize(width, height);
        var frame = new Node(runtime, "frame") { FitInside = CanvasShape.Portrait };
        var corner = new Node("corner", frame) { Anchor = new Vector2(1, 1) };
        var inBox = new Node("inBox", frame) { LocalPosition = new Vector3(0, 640, 0) };

        Assert.Equal(scale, frame.FitScale, 4);
        Assert.Equal(scale, inBox.WorldScale.X, 4);
        var canvas = runtime.Root.Size;
        // The frame still reaches the canvas corners although it is scaled, so a child anchored to
        // its corner lands on the real corner.
        Near(canvas / 2, corner.Position);
        Near(new Vector2(0, 640 * scale), inBox.Position);
        // The box's top edge, 640 up, comes to exactly 500 on the wide canvas. The hundredth
        // allows for float rounding.
        Assert.True(640 * scale <= canvas.Y / 2 + 0.01f);
    }
}
