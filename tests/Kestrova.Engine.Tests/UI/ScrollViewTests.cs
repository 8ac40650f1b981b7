/*
 * Drives a horizontal scroll view with simulated pointer input inside a headless test host. Strip
 * builds the viewport and its content, Drag plays a press, a series of moves and a release frame
 * by frame, and the tests then read the content's local X. Input is queued on the runtime's input
 * object and followed by a step of the host, so the order of the calls decides which frame sees
 * what.
 */
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 300-wide viewport at the centre over content <paramref name="contentWidth"/> wide, its left edges together.</summary>
    private static (TestHost Host, Node Content) Strip(float contentWidth, bool inertia = false)
    {
        var host = new TestHost();
        var viewport = new Node(host.Runtime, "Viewport") { Size = new Vector2(300, 100) };
        viewport.AddComponent<Image>().HitTarget = true;
        // The pivot on the left edge makes LocalPosition.X the position of that edge. It starts at
        // -150, and a strip of width w can go down to -150 - (w - 300), which is -450 for 600.
        var content = new Node("Content", viewport) { Size = new Vector2(contentWidth, 100), Pivot = new Vector2(0, 0.5f), LocalPosition = new Vector3(-150, 0, 0) };
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = inertia;
        return (host, content);
    }

    /// <summary>
    /// Needs a positive perFrame, or the loop would not reach its end. A drag of -240 at 80 per
    /// frame moves to 0, -80 and -160, and then exactly to -240.
    /// </summary>
    private static void Drag(TestHost host, float by, float perFrame = 20, int heldStill = 0)
    {
        var input = host.Runtime.Input;
        input.PointerDown(Vector2.Zero);
        host.Step();
        for (var x = 0f; MathF.Abs(x) < MathF.Abs(by); x += MathF.Sign(by) * perFrame)
        {
            input.PointerMove(new Vector2(x, 0));
            host.Step();
        }
        input.PointerMove(new Vector2(by, 0));
        // With heldStill at 0 no frame runs here, so the release falls into the same frame as the
        // last move and the drag is let go at speed.
        host.Step(heldStill);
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

    [Theory]
    // A notch down shows what lies further on, a notch up what lies before; neither passes an end.
    [InlineData(-1, -210)]
    [InlineData(-3, -330)]
    [InlineData(1, -150)]
    public void The_wheel_moves_a_strip_by_its_step(float notches, float left)
    {
        var (host, content) = Strip(600);
        // The pointer has to be over the viewport for the wheel to reach it.
        host.Runtime.Input.PointerMove(Vector2.Zero);

        for (var i = 0; i < MathF.Abs(notches); i++)
        {
            // The notch is on the vertical axis, yet the strip moves sideways because its vertical
            // scrolling is off. Each notch is worth 60: three down give -150 - 180 = -330.
            host.Runtime.Input.Scroll(new Vector2(0, MathF.Sign(notches)));
            host.Step();
        }

        Assert.Equal(left, content.LocalPosition.X, 0.01f);
    }

    [Theory]
    // A quick flick glides on a little way; a drag held still before the release stays where it was let go.
    [InlineData(40, 0, 20, 300)]
    [InlineData(80, 0, 20, 300)]
    [InlineData(80, 10, 0, 0)]
    public void A_strip_glides_modestly_after_a_flick(float perFrame, int heldStill, float leastGlide, float mostGlide)
    {
        // 4000 wide leaves 3700 to scroll, so it is the slowing down that ends the glide, not the
        // edge.
        var (host, content) = Strip(4000, inertia: true);

        Drag(host, -240, perFrame, heldStill);
        var released = content.LocalPosition.X;
        host.RunFor(3);

        var glide = released - content.LocalPosition.X;
        Assert.InRange(glide, leastGlide, mostGlide);
        var settled = content.LocalPosition.X;
        // Exact equality over ten more frames shows the strip has come to rest instead of creeping
        // on.
        host.Step(10);
        Assert.Equal(settled, content.LocalPosition.X);
    }

    [Fact]
    public void A_press_stops_a_gliding_strip_so_the_click_lands_on_what_was_under_the_pointer()
    {
        var (host, content) = Strip(4000, inertia: true);
        var clicks = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            // A variable of its own for each pass, so that every click handler reports its own
            // item.
            var name = "item" + i;
            var item = new Node(name, content) { Size = new Vector2(100, 100), LocalPosition = new Vector3(50 + 100 * i, 0, 0) };
            item.AddComponent<Image>().HitTarget = true;
            item.AddComponent<Button>().Clicked += () => clicks.Add(name);
        }
        Drag(host, -240, perFrame: 60);
        host.Step(2);
        var input = host.Runtime.Input;
        // Read while the strip still glides and before the press; if the press did not stop it,
        // another item could be under the pointer at the release.
        var under = input.HitTest(new Vector2(0, 0))!.Name;

        input.PointerMove(Vector2.Zero);
        input.PointerDown(Vector2.Zero);
        host.Step();
        var pressedAt = content.LocalPosition.X;
        host.Step(6);
        input.PointerUp(Vector2.Zero);
        host.Step();

        Assert.Equal(pressedAt, content.LocalPosition.X);
        Assert.Equal([under], clicks);
    }
}
