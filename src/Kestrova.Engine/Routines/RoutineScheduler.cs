using System.Collections;

namespace Kestrova.Engine;

/// <summary>Resumes routines once a frame, after the updates, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    // Frame times are sums of float deltas; a wait that is due within this margin counts as due.
    private const double Epsilon = 1e-6;

    private readonly GameRuntime _runtime;
    private readonly List<Routine> _routines = [];

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            routine.Stop();
            _runtime.Platform.Log.Warning($"A routine of {owner.GetType().Name} was started on the inactive node {owner.Node.Name}; it does not run.");
            return routine;
        }
        _routines.Add(routine);
        Run(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over; <paramref name="endOfFrame"/> picks the end-of-frame pass.</summary>
    internal void Resume(bool endOfFrame)
    {
        var time = _runtime.Time;
        // Routines started during this pass are appended and have already run to their first wait.
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) Guarded(r, time, endOfFrame);
        }
        if (endOfFrame) _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Whether a routine ran since the runtime last cleared this, at the start of its frame.</summary>
    internal bool Resumed { get; set; }

    /// <summary>Real seconds until the first routine is due again; conditions and frame waits are due every frame.</summary>
    internal double SecondsUntilDue(GameTime time)
    {
        var due = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            if (!r.IsRunning) continue;
            var wait = r.Kind switch
            {
                Routine.WaitKind.ScaledTime => time.RealSecondsFor(r.Deadline - time.Time - Epsilon),
                Routine.WaitKind.RealTime => Math.Max(0, r.Deadline - time.RealTime - Epsilon),
                // Its own wait counts while it runs; the frame after it ends resumes this one.
                Routine.WaitKind.OtherRoutine => r.Awaited!.IsRunning ? double.PositiveInfinity : 0,
                _ => 0,
            };
            if (wait <= 0) return 0;
            due = Math.Min(due, wait);
        }
        return due;
    }

    private static bool IsDue(Routine r, GameTime time, bool endOfFrame)
    {
        if (r.Kind == Routine.WaitKind.EndOfFrame) return endOfFrame && r.YieldFrame <= time.FrameCount;
        if (endOfFrame || r.YieldFrame >= time.FrameCount) return false;
        return r.Kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.ScaledTime => time.Time >= r.Deadline - Epsilon,
            Routine.WaitKind.RealTime => time.RealTime >= r.Deadline - Epsilon,
            Routine.WaitKind.Condition => r.Condition!(),
            Routine.WaitKind.OtherRoutine => !r.Awaited!.IsRunning,
            _ => false,
        };
    }

    private void Run(Routine r) => Guarded(r, _runtime.Time, endOfFrame: false, force: true);

    private void Guarded(Routine r, GameTime time, bool endOfFrame, bool force = false)
    {
        try
        {
            if (!force && !IsDue(r, time, endOfFrame)) return;
            Resumed = true;
            r.Step(time);
        }
        catch (Exception e) when (!_runtime.ThrowOnError)
        {
            r.Stop();
            _runtime.Platform.Log.Error($"A routine of {r.Owner.GetType().Name} on {r.Owner.Node.Name} failed and was stopped: {e}");
        }
    }
}
