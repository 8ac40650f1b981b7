using System.Numerics;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine;

/// <summary>
/// The frame loop. Each <see cref="Step"/> is one frame: time advances, input is delivered, behaviours update,
/// routines resume, tweens apply, end-of-frame routines resume, destroyed nodes go and a requested scene loads.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>The portrait canvas every position of the portrait layout is written in: centre origin, y up.</summary>
    public static readonly Vector2 CanvasSize = CanvasShape.Portrait;

    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Node> _destroyQueue = [];

    public GameRuntime(Platform platform)
    {
        Platform = platform;
        Root = Node.CreateRoot(this, CanvasSize);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputRouter(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateLibrary();
    }

    public Platform Platform { get; }
    public GameTime Time { get; } = new();
    /// <summary>The canvas; its size follows the window's shape (<see cref="Resize"/>) and starts portrait.</summary>
    public Node Root { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; }

    /// <summary>The real screen's longer side over its shorter side; the host reports it.</summary>
    public float ScreenRatio { get; set; } = CanvasSize.Y / CanvasSize.X;

    /// <summary>The canvas changed its size; anchored nodes have followed already, arrangements can follow now.</summary>
    public event Action? Resized;

    /// <summary>
    /// Runs first whenever the host hands the runtime a frame, a resize, a pause, a resume or the quit, so that what
    /// the game keeps beside the runtime is the current one while the runtime's behaviours run.
    /// </summary>
    public Action? Entering { get; set; }

    /// <summary>Gives the canvas the shape of a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Resize(float width, float height)
    {
        // A minimised window has no area: the canvas stays as it was, ready for the restore.
        if (width <= 0 || height <= 0) return;
        var canvas = CanvasShape.For(width, height);
        if (canvas == Root.Size) return;
        Entering?.Invoke();
        Root.Size = canvas;
        Resized?.Invoke();
    }

    /// <summary>Tests want failures loud; the game logs them and carries on with the next frame.</summary>
    public bool ThrowOnError { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Something happened in the last frame (input, a routine, a tween, a start, a load) that the next may answer.</summary>
    private bool _settling = true;

    /// <summary>
    /// Real seconds until a frame has something to do when no input comes: 0 for the next frame, infinity when only
    /// input will. A host may skip the frames before it (neither stepping nor drawing) and then step the whole gap
    /// at once: nothing would have moved in between, so game time stays exact.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (_settling || Tweens.Count > 0 || Input.HasQueued || _destroyQueue.Count > 0 || Scenes.HasPendingLoad
            || Platform.Http.IsWaiting) return 0;
        var due = Routines.SecondsUntilDue(Time);
        for (var i = 0; i < _behaviours.Count && due > 0; i++)
        {
            var b = _behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            due = b.Started ? Math.Min(due, b.DueIn()) : 0;
        }
        return Math.Max(0, due);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Entering?.Invoke();
        Time.Advance(unscaledDelta);
        Platform.Audio.Update();
        Platform.Http.Update();
        Platform.Ads.Update();
        _settling = Input.HasQueued || Tweens.Count > 0 || Scenes.HasPendingLoad || _destroyQueue.Count > 0;
        Routines.Resumed = false;
        Input.Dispatch();

        // Behaviours added during this pass start on the next frame.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            if (!b.Started)
            {
                _settling = true;
                b.Started = true;
                b.CallStart();
                if (!b.IsActiveAndEnabled) continue;
            }
            b.CallUpdate();
        }

        Routines.Resume(endOfFrame: false);
        Tweens.Update();
        Routines.Resume(endOfFrame: true);
        _settling |= Routines.Resumed || _destroyQueue.Count > 0 || Scenes.HasPendingLoad;
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Input.EndFrame();
    }

    /// <summary>The application went to the background.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>The application came back to the foreground.</summary>
    public void Resume() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        Entering?.Invoke();
        IsPaused = paused;
        ForEachActive(b => b.CallPause(paused));
    }

    /// <summary>The application is ending: every active behaviour hears it once.</summary>
    public void Quit()
    {
        Entering?.Invoke();
        ForEachActive(static b => b.CallQuit());
    }

    private void ForEachActive(Action<Behaviour> action)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
            if (_behaviours[i].IsActiveAndEnabled) action(_behaviours[i]);
    }

    /// <summary>The first active, enabled <typeparamref name="T"/> on the canvas.</summary>
    public T? FindBehaviour<T>() where T : Behaviour
    {
        foreach (var b in _behaviours)
            if (b is T t && b.IsActiveAndEnabled) return t;
        return null;
    }

    public void FindBehaviours<T>(List<T> results) where T : Behaviour
    {
        foreach (var b in _behaviours)
            if (b is T t && b.IsActiveAndEnabled) results.Add(t);
    }

    public Node? FindWithTag(string tag) => Root.FindWithTag(tag);

    internal void Register(Behaviour b) => _behaviours.Add(b);

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);

    internal void FlushDestroyed()
    {
        // Destroying may queue more nodes (OnDestroy handlers); keep going until the queue is empty.
        for (var i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
        if (_destroyQueue.Count == 0) return;
        _destroyQueue.Clear();
        _behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Runs a lifecycle call; outside tests a failure is logged and the frame goes on.</summary>
    internal void Guard<T>(T target, Action<T> call) where T : Behaviour
    {
        try
        {
            call(target);
        }
        catch (Exception e) when (!ThrowOnError)
        {
            Platform.Log.Error($"{target.GetType().Name} on {target.Node.Name} failed: {e}");
        }
    }
}
