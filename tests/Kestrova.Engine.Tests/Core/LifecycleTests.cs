/*
 * Pins down when the engine calls behaviours and when it carries out structural changes. Each test
 * builds its own TestHost, changes nodes or scenes, and advances frames by hand with Step, so what
 * happens at once can be told from what waits for the end of a frame. Recorder turns the callbacks
 * into a list of names, and the tests compare that list in order.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Public so that a test can add its own entries between the callbacks and check the order
        /// of both in one list.
        /// </summary>
        public readonly List<string> Calls = [];
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
        protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "Pause" : "Resume");
        protected override void OnApplicationQuit() => Calls.Add("Quit");
    }

    [Fact]
    public void A_behaviour_hears_its_whole_life_in_order()
    {
        var host = new TestHost();
        var node = new Node(host.Runtime, "n");
        var r = node.AddComponent<Recorder>();
        // Both calls come from AddComponent itself, before any frame; Start waits for the first
        // step.
        Assert.Equal(["Awake", "OnEnable"], r.Calls);

        host.Step(2);
        // OnDisable is logged by this call, and the step after it adds nothing because the node is
        // inactive.
        node.SetActive(false);
        host.Step();
        node.SetActive(true);
        host.Pause();
        host.Resume();
        host.Quit();
        node.Destroy();
        // Destroy only marks the node. The next step still gives it one Update, then OnDisable and
        // OnDestroy.
        Assert.DoesNotContain("OnDestroy", r.Calls);
        host.Step();

        // Start appears once although the node was enabled twice: enabling again repeats OnEnable
        // but not Start.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnEnable", "Pause", "Resume", "Quit", "Update", "OnDisable", "OnDestroy"],
            r.Calls);
    }

    [Fact]
    public void The_runtime_is_entered_before_each_frame_pause_resume_resize_and_quit_its_behaviours_hear()
    {
        var host = new TestHost();
        var r = new Node(host.Runtime, "n").AddComponent<Recorder>();
        host.Runtime.Entering = () => r.Calls.Add("Entering");
        // Drops the Awake and OnEnable that AddComponent logged, leaving only what the calls below
        // cause.
        r.Calls.Clear();

        host.Step();
        host.Pause();
        // Pausing while already paused adds nothing, not even an Entering.
        host.Pause();
        host.Resume();
        host.Runtime.Resize(1600, 900);
        host.Quit();

        // The resize accounts for the Entering with no callback after it, since Recorder does not
        // listen for resizes. The step enters once for both Start and Update.
        Assert.Equal(["Entering", "Start", "Update", "Entering", "Pause", "Entering", "Resume", "Entering", "Entering", "Quit"], r.Calls);
    }

    [Fact]
    public void An_inactive_parent_defers_awake_and_stops_updates()
    {
        var host = new TestHost();
        var parent = new Node(host.Runtime, "parent");
        parent.SetActive(false);
        // The parent is inactive already, so even Awake is held back, unlike under an active
        // parent.
        var r = new Node("child", parent).AddComponent<Recorder>();
        host.Step();
        Assert.Empty(r.Calls);

        // Activating the parent releases Awake and OnEnable, and the following step brings Start
        // and Update.
        parent.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], r.Calls);
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_takes_the_subtree()
    {
        var host = new TestHost();
        var parent = new Node(host.Runtime, "parent");
        var child = new Node("child", parent);
        var r = child.AddComponent<Recorder>();
        parent.Destroy();
        // Until the frame ends the subtree is intact, so code running later in the same frame can
        // still use the child and its parent.
        Assert.False(child.IsDestroyed);
        Assert.Same(parent, child.Parent);

        host.Step();
        Assert.True(child.IsDestroyed);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, host.Runtime.Root.Children);
        // Only the parent was destroyed by name; the child's behaviour hears OnDestroy because the
        // whole subtree goes.
        Assert.Equal("OnDestroy", r.Calls[^1]);
    }

    [Fact]
    public void A_scene_load_at_the_end_of_the_frame_keeps_only_the_survivors()
    {
        var host = new TestHost();
        var rt = host.Runtime;
        Node? built = null;
        rt.Scenes.Register("A", r => built = new Node(r, "scene A content"));
        var keeper = new Node(rt, "keeper") { SurvivesSceneLoad = true };
        var keeperChild = new Node("child", keeper);
        var doomed = new Node(rt, "doomed");

        rt.Scenes.Load("A");
        // Load only queues the scene: its builder has not run and the old nodes are still alive
        // until the step.
        Assert.Null(built);
        Assert.False(doomed.IsDestroyed);
        host.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keeperChild.IsDestroyed);
        Assert.NotNull(built);
        Assert.Equal("A", rt.Scenes.ActiveScene);
        // The keeper stays ahead of the new content, and its child survives with it without a flag
        // of its own.
        Assert.Equal([keeper, built], rt.Root.Children);
        // An unknown name fails at the call, not at the end of the frame.
        Assert.Throws<ArgumentException>(() => rt.Scenes.Load("nowhere"));
    }

    [Fact]
    public void Templates_and_lookups()
    {
        var host = new TestHost();
        var rt = host.Runtime;
        rt.Templates.Register("Box", parent => new Node("Box", parent) { Tag = "box" });
        var holder = new Node(rt, "holder");
        var box = rt.Templates.Instantiate("Box", holder);
        box.AddComponent<Recorder>();

        Assert.Same(holder, box.Parent);
        Assert.Same(box, rt.FindWithTag("box"));
        Assert.Same(box, holder.Find("Box"));
        Assert.NotNull(rt.FindBehaviour<Recorder>());
        // Lookups from the runtime skip inactive nodes, so the same box found above is now missing
        // by tag and by behaviour.
        box.SetActive(false);
        Assert.Null(rt.FindWithTag("box"));
        Assert.Null(rt.FindBehaviour<Recorder>());
        Assert.Throws<ArgumentException>(() => rt.Templates.Instantiate("Nope", holder));
    }

    [Fact]
    public void Run_until_fails_instead_of_hanging()
    {
        var host = new TestHost();
        // The condition never holds, so the limit of 10 frames ends the wait, and the description
        // given must appear in the error.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, frameLimit: 10, what: "a miracle"));
        Assert.Contains("a miracle", e.Message);
    }
}
