using System.Numerics;

namespace Kestrova.Engine;

/// <summary>Runs every tween once a frame, after the routines. Tweens start through <see cref="TweenExtensions"/>.</summary>
public sealed class TweenManager
{
    private readonly GameRuntime _runtime;
    private readonly List<Tween> _tweens = [];

    internal TweenManager(GameRuntime runtime) => _runtime = runtime;

    /// <summary>When set, tweens started from now on run on real time and ignore the time scale.</summary>
    public bool DefaultUnscaled { get; set; }

    /// <summary>Tweens still running (waiting out a delay counts).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive) count++;
            return count;
        }
    }

    /// <summary>Whether a tween still runs on <paramref name="root"/> or on anything under it.</summary>
    public bool AnyUnder(Node root)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (!_tweens[i].IsActive) continue;
            for (var node = _tweens[i].Owner; node is not null; node = node.Parent)
                if (node == root) return true;
        }
        return false;
    }

    /// <summary>A tween of a custom value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="set"/>.</summary>
    public Tween Float(Node owner, float from, float to, float duration, Action<float> set)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(set);
        return Add(new Tween(this, TweenKind.Float, owner, set, new Vector4(to, 0, 0, 0), duration) { From = from });
    }

    /// <summary>Stops every tween of <paramref name="node"/>; with <paramref name="complete"/> each jumps to its end and runs its callback.</summary>
    public void KillAll(Node node, bool complete)
    {
        // Tweens started by the callbacks are appended past this count and survive.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Owner != node || !tween.IsActive) continue;
            if (complete) Guarded(tween, static t => t.Kill(complete: true));
            else tween.Kill();
        }
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        // Tweens started during this pass begin counting from now and first apply next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) Guarded(tween, static t => t.Advance());
        }

        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    internal double Now(bool unscaled) => unscaled ? _runtime.Time.RealTime : _runtime.Time.Time;

    /// <summary>A duration or delay; anything negative or not a number is logged and taken as 0.</summary>
    internal float Seconds(float value, string name)
    {
        if (value >= 0 && float.IsFinite(value)) return value;
        _runtime.Platform.Log.Warning($"A tween's {name} of {value} seconds is not valid; 0 is used.");
        return 0;
    }

    /// <summary>Setters and callbacks are game code; outside tests a failure stops that tween only.</summary>
    private void Guarded(Tween tween, Action<Tween> step)
    {
        try
        {
            step(tween);
        }
        catch (Exception e) when (!_runtime.ThrowOnError)
        {
            tween.Kill();
            _runtime.Platform.Log.Error($"A tween of {tween.Owner.Name} failed and was stopped: {e}");
        }
    }
}
