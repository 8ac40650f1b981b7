/*
 * Checks which node a tap, drag or key press reaches. AddButton places hit-testable buttons that
 * append their names to a shared click list, so the list shows both who was reached and in what
 * order. Tests stack buttons under groups, clips and sorting overrides, then tap through the host
 * or feed raw pointer events to Runtime.Input. Positions are centred on the canvas, so a 200 by
 * 100 button at zero spans -100 to 100 across and -50 to 50 up.
 */
using System.Numerics;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Input;

public sealed class InputRoutingTests
{
    /// <summary>
    /// Listens next to a Button on the same node, so pointer events can be compared with the clicks
    /// they do or don't produce.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public readonly List<string> Events = [];
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnBeginDrag(PointerEvent e) => Events.Add("begin drag");
        public void OnDrag(PointerEvent e) => Events.Add("drag");
        public void OnEndDrag(PointerEvent e) => Events.Add("end drag");
    }

    private static (Node node, Button button) AddButton(Node parent, string name, Vector2 at, List<string> clicks)
    {
        var node = new Node(name, parent) { Size = new Vector2(200, 100), LocalPosition = new Vector3(at, 0) };
        // The button needs an image marked as a hit target to be found under a pointer.
        node.AddComponent<Image>().HitTarget = true;
        var button = node.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return (node, button);
    }

    [Fact]
    public void A_tap_on_overlapping_images_reaches_only_the_top_one()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        var (bottom, _) = AddButton(host.Runtime.Root, "bottom", Vector2.Zero, clicks);
        // The top button spans -50 to 150 across. A tap at 0 lies on both, while one at -90 lies
        // on the bottom button alone.
        AddButton(host.Runtime.Root, "top", new Vector2(50, 0), clicks);

        host.TapAt(new Vector2(0, 0));
        Assert.Equal(["top"], clicks);

        host.TapAt(new Vector2(-90, 0));
        Assert.Equal(["top", "bottom"], clicks);

        // Later siblings lie on top, so moving the bottom button to the end reverses which of them
        // takes the same tap.
        bottom.SetAsLastSibling();
        host.TapAt(new Vector2(0, 0));
        Assert.Equal(["top", "bottom", "bottom"], clicks);
    }

    [Fact]
    public void Nothing_under_or_inside_a_blocking_group_is_reached()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        AddButton(host.Runtime.Root, "under", Vector2.Zero, clicks);
        var cover = new Node(host.Runtime, "cover") { Size = new Vector2(720, 1280) };
        cover.AddComponent<CanvasGroup>().Interactable = false;
        // The shade fills the cover, so the whole area is a hit target. The group must absorb the
        // tap there without handing it to "inside" or letting it fall to "under".
        new Node("shade", cover) { StretchToParent = true }.AddComponent<Image>().HitTarget = true;
        AddButton(cover, "inside", Vector2.Zero, clicks);

        host.TapAt(Vector2.Zero);
        Assert.Empty(clicks);
        Assert.Null(host.Runtime.Input.HitTest(Vector2.Zero));
        // Tapping a node by reference also goes through hit testing: an unreachable node throws,
        // so a test can't click what a player couldn't.
        Assert.Throws<InvalidOperationException>(() => host.Tap(cover.Find("inside")!));
    }

    [Fact]
    public void A_group_that_lets_rays_through_passes_the_tap_beneath()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        AddButton(host.Runtime.Root, "under", Vector2.Zero, clicks);
        var overlay = new Node(host.Runtime, "overlay") { Size = new Vector2(720, 1280) };
        // The setting covers the group's whole subtree, so "ghost" is skipped although it is on
        // top and has a hit target.
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddButton(overlay, "ghost", Vector2.Zero, clicks);

        host.TapAt(Vector2.Zero);
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void Inactive_nodes_clipped_areas_and_disabled_buttons_take_nothing()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        var (hidden, _) = AddButton(host.Runtime.Root, "hidden", Vector2.Zero, clicks);
        hidden.SetActive(false);
        var (_, off) = AddButton(host.Runtime.Root, "off", new Vector2(0, 300), clicks);
        off.Interactable = false;
        // The clip spans -50 to 50 across, but the button inside it spans -100 to 100. The tap at
        // 90 is on the button and outside the clip, so it must miss; the one at 0 is inside both
        // and shows that the button does work.
        var clip = new Node(host.Runtime, "clip") { Size = new Vector2(100, 100), LocalPosition = new Vector3(0, -300, 0) };
        clip.AddComponent<RectClip>();
        AddButton(clip, "clipped", Vector2.Zero, clicks);

        host.TapAt(Vector2.Zero);
        host.TapAt(new Vector2(0, 300));
        host.TapAt(new Vector2(90, -300));
        Assert.Empty(clicks);
        host.TapAt(new Vector2(0, -300));
        Assert.Equal(["clipped"], clicks);
    }

    [Fact]
    public void A_lifted_subtree_draws_and_takes_taps_above_later_siblings()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        var (lifted, _) = AddButton(host.Runtime.Root, "lifted", Vector2.Zero, clicks);
        // The override beats sibling order for taps and for drawing. The last draw entry is
        // painted on top, so both orders must agree or players would hit something other than what
        // they see.
        lifted.AddComponent<SortingOverride>().Order = 12;
        AddButton(host.Runtime.Root, "later", Vector2.Zero, clicks);

        host.TapAt(Vector2.Zero);
        Assert.Equal(["lifted"], clicks);
        var list = new DrawList();
        list.Build(host.Runtime.Root);
        Assert.Same(lifted, list.Entries[^1].Node);
    }

    [Fact]
    public void A_press_that_wanders_becomes_a_drag_and_no_click()
    {
        var host = new TestHost();
        var clicks = new List<string>();
        var (node, _) = AddButton(host.Runtime.Root, "card", Vector2.Zero, clicks);
        var recorder = node.AddComponent<Recorder>();
        var input = host.Runtime.Input;

        input.PointerDown(Vector2.Zero);
        input.PointerMove(new Vector2(5, 0));
        input.PointerMove(new Vector2(40, 0));
        input.PointerUp(new Vector2(40, 0));
        host.Step();
        // Both moves belong to one drag, which begins once. The release is reported before the
        // drag's end, and no click follows although the pointer went down and up on the button.
        Assert.Equal(["down", "begin drag", "drag", "up", "end drag"], recorder.Events);
        Assert.Empty(clicks);

        recorder.Events.Clear();
        // A plain tap right after the drag must click, which shows that no drag state is left over
        // from the previous press.
        host.Tap(node);
        Assert.Equal(["down", "up"], recorder.Events);
        Assert.Equal(["card"], clicks);
    }

    [Fact]
    public void Keys_are_seen_for_one_frame()
    {
        var host = new TestHost();
        var heard = new List<Key>();
        host.Runtime.Input.KeyPressed += heard.Add;
        // Both keys go down before the Step, so they fall in the same frame and must be heard in
        // the order pressed.
        host.Runtime.Input.KeyDown(Key.Back);
        host.Runtime.Input.KeyDown(Key.Digit7);
        host.Step();
        Assert.Equal([Key.Back, Key.Digit7], heard);
        // The frame has ended, so the key no longer counts as newly pressed, even though no key-up
        // was sent.
        Assert.False(host.Runtime.Input.GetKeyDown(Key.Back));
    }
}
