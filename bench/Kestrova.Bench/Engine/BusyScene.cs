/*
 * Builds a fixed scene once and then advances it one frame at a time, as a steady load for
 * measuring the runtime. The constructor makes the runtime, a table node, rows of seats with cards
 * under them, long tweens and endless routines. Each call to Frame steps that runtime, moves the
 * pointer and rebuilds the one DrawList kept for the life of the scene.
 */
using System.Collections;
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Bench.Engine;

/// <summary>A table-sized scene: 200 nodes with images and texts, 50 running tweens and 20 waiting routines.</summary>
public sealed class BusyScene
{
    public const int NodeCount = 200;
    public const int TweenCount = 50;
    public const int RoutineCount = 20;

    private sealed class Ticker : Behaviour
    {
        // One cached wait, yielded again and again: waits carry no state.
        private static readonly WaitSeconds Half = Wait.Seconds(0.5);

        public int Ticks;

        protected override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            // Never ends, so the number of waiting routines stays the same however many frames are
            // run.
            while (true)
            {
                yield return Half;
                Ticks++;
            }
        }
    }

    public BusyScene()
    {
        Runtime = new GameRuntime(Platform.Headless());
        var rt = Runtime;
        var table = new Node(rt, "table") { Size = GameRuntime.CanvasSize };
        table.AddComponent<Image>();
        var nodes = new List<Node>();
        // The table is the first of the 200 nodes, so the list stops at 199. A full seat adds 14
        // (itself and 13 cards): 14 full seats make 196, and a fifteenth seat with two cards makes
        // up the rest.
        for (var i = 0; nodes.Count < NodeCount - 1; i++)
        {
            var seat = new Node($"seat{i}", table) { Size = new Vector2(300, 200) };
            seat.AddComponent<CanvasGroup>();
            nodes.Add(seat);
            for (var c = 0; c < 13 && nodes.Count < NodeCount - 1; c++)
            {
                var card = new Node($"card{i}.{c}", seat) { Size = new Vector2(120, 168), LocalPosition = new Vector3(c * 20, 0, 0) };
                card.AddComponent<Image>().HitTarget = true;
                if (c == 0) card.AddComponent<Text>().Value = $"Seat {i}";
                nodes.Add(card);
            }
        }
        // The duration is huge beside the 1/60 a frame advances, so the tweens keep running while
        // frames are measured. The highest index used is 49 * 3 = 147, within the 199 listed
        // nodes.
        for (var i = 0; i < TweenCount; i++)
            nodes[i * 3].TweenLocalMove(new Vector3(400, 300, 0), 1e6f).SetEase(Ease.InOutSine);
        for (var i = 0; i < RoutineCount; i++) nodes[i * 7 + 1].AddComponent<Ticker>();
        DrawList = new DrawList();
    }

    public GameRuntime Runtime { get; }

    /// <summary>What a renderer builds every frame before drawing.</summary>
    public DrawList DrawList { get; }

    public void Frame()
    {
        Runtime.Step(1f / 60f);
        Runtime.Input.PointerMove(new Vector2(10, 10));
        DrawList.Build(Runtime.Root);
    }
}
