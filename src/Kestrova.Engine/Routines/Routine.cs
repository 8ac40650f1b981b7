/*
 * Runs an enumerator as a routine that pauses at each wait it yields. Step advances the top of the
 * stack until a wait is reached, and Await records that wait for RoutineScheduler, which tests it
 * each frame and calls Step again once it is due. Stop, or an emptied stack, ends the routine for
 * good.
 */
using System.Collections;

namespace Kestrova.Engine;

/// <summary>A running routine: a stack of enumerators (nested ones run in place) and what it waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Condition, OtherRoutine, EndOfFrame }

    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; private set; }
    /// <summary>
    /// Set by the two timed kinds alone, on the clock that Kind names; otherwise a stale value may
    /// remain.
    /// </summary>
    internal double Deadline { get; private set; }
    /// <summary>
    /// Frame of the latest wait; waits other than end-of-frame can come due only in a later frame.
    /// </summary>
    internal int YieldFrame { get; private set; }
    internal Func<bool>? Condition { get; private set; }
    internal Routine? Awaited { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Awaited = null;
    }

    /// <summary>Steps the routine until it yields a wait or ends.</summary>
    internal void Step(GameTime time)
    {
        while (IsRunning && _stack.TryPeek(out var top))
        {
            var more = top.MoveNext();
            // The routine may have stopped itself (or been stopped) inside that step.
            if (!IsRunning) return;
            if (!more)
            {
                _stack.Pop();
                // The enumerator below resumes within this same step, so finishing a nested one
                // costs no frame.
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                // The nested body starts at once: if its first yield is null, this one call pushes
                // it, advances it and records a next-frame wait.
                _stack.Push(nested);
                continue;
            }
            Await(top.Current, time);
            return;
        }
        IsRunning = false;
    }

    private void Await(object? yielded, GameTime time)
    {
        YieldFrame = time.FrameCount;
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case null:
                Kind = WaitKind.NextFrame;
                break;
            // Must precede the plain WaitSeconds case, which would match scaled waits too. At Time
            // 10 a wait of 0.5 is due at 10.5.
            case WaitSeconds { RealTime: false } s:
                Kind = WaitKind.ScaledTime;
                Deadline = time.Time + s.Duration;
                break;
            case WaitSeconds s:
                Kind = WaitKind.RealTime;
                Deadline = time.RealTime + s.Duration;
                break;
            case WaitUntil u:
                Kind = WaitKind.Condition;
                Condition = u.Condition;
                break;
            case Routine other:
                Kind = WaitKind.OtherRoutine;
                Awaited = other;
                break;
            case WaitEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                break;
            default:
                // Thrown out of Step to the scheduler, which stops and logs the routine unless
                // ThrowOnError is set.
                throw new InvalidOperationException($"A routine of {Owner.GetType().Name} yielded {yielded.GetType().Name}, which is not a wait.");
        }
    }
}
