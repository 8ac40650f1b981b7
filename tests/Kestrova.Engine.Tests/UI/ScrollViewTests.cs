/*
 * Drives a horizontal scroll view with a simulated pointer: each case builds a viewport and
 * content, drags over several frames, then checks the X where the content's left edge comes to
 * rest.
 */
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 300-wide viewport at the centre over content <paramref name="contentWidth"/> wide, its left edges together.</summary>
    private static (TestHost Host, Node Content) Strip(float contentWidth)
    {
        var host = new TestHost();
        var viewport = new Node(host.Runtime, "Viewport") { Size = new Vector2(300, 100) };
        viewport.AddComponent<Image>().HitTarget = true;
        // The pivot on the left edge makes LocalPosition.X that edge: it starts at -150, half the
        // 300 viewport, and 600-wide content can go as far as 150 - 600 = -450.
        var content = new Node("Content", viewport) { Size = new Vector2(contentWidth, 100), Pivot = new Vector2(0, 0.5f), LocalPosition = new Vector3(-150, 0, 0) };
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = false;
        return (host, content);
    }

    private static void Drag(TestHost host, float by)
    {
        var input = host.Runtime.Input;
        input.PointerDown(Vector2.Zero);
        host.Step();
        // Moves 20 units a frame; the move after the loop lands exactly on the target, so a
        // distance that 20 does not divide still comes out right.
        for (var x = 0f; MathF.Abs(x) < MathF.Abs(by); x += MathF.Sign(by) * 20)
        {
            input.PointerMove(new Vector2(x, 0));
            host.Step();
        }
        input.PointerMove(new Vector2(by, 0));
        input.PointerUp(new Vector2(by, 0));
        host.Step();
    }

    [Theory]
    // Content that fits never moves; longer content moves by the drag, up to its far edge.
    [InlineData(200, -120, -150)]
    [InlineData(200, 120, -150)]
    [InlineData(600, -120, -270)]
    [InlineData(600, -500, -450)]
    [InlineData(600, 120, -150)]
    public void Dragging_moves_the_content_only_within_its_bounds(float width, float drag, float left)
    {
        var (host, content) = Strip(width);

        Drag(host, drag);

        Assert.Equal(left, content.LocalPosition.X, 0.01f);
    }
}
