using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// One value of one target moving from where it was when the tween began to an end value. Every value is computed
/// from the clock (start time, duration, easing), never accumulated, so stepped frames give exact positions.
/// Values of every kind travel as a <see cref="Vector4"/> (position, scale, colour or a single number).
/// </summary>
public sealed class Tween
{
    // Frame times are sums of float deltas; a moment within this margin counts as reached.
    private const double Epsilon = 1e-6;

    private readonly TweenManager _manager;
    private readonly TweenKind _kind;
    private readonly object? _target;
    private readonly Vector4 _end;
    private readonly double _createdScaled;
    private readonly double _createdReal;
    private Vector4 _start;
    private float _delay;
    private Ease _ease;
    private bool _unscaled;
    private bool _begun;
    private Action? _onComplete;

    internal Tween(TweenManager manager, TweenKind kind, Node owner, object? target, Vector4 end, float duration)
    {
        _manager = manager;
        _kind = kind;
        _target = target;
        _end = end;
        Owner = owner;
        Duration = manager.Seconds(duration, nameof(duration));
        _ease = IsPunch ? Ease.Linear : Ease.OutQuad;
        _unscaled = manager.DefaultUnscaled;
        _createdScaled = manager.Now(unscaled: false);
        _createdReal = manager.Now(unscaled: true);
    }

    /// <summary>The node the tween belongs to; it dies with it.</summary>
    public Node Owner { get; }

    public float Duration { get; }

    /// <summary>Seconds since the tween began (after its delay), up to <see cref="Duration"/>.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The first value of a float tween (other kinds read theirs from the target).</summary>
    internal float From { get; init; }

    /// <summary>Punches: oscillations over the duration, and how far each swing goes back past the original (0..1).</summary>
    internal int Vibrato { get; init; } = 1;
    internal float Elasticity { get; init; }

    private bool IsPunch => _kind is TweenKind.PunchScale or TweenKind.PunchPosition;

    /// <summary>A punch ends where it started; every other kind on its end value.</summary>
    private Vector4 EndValue => IsPunch ? _start : _end;

    public Tween SetDelay(float seconds)
    {
        _delay = _manager.Seconds(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Punches default to <see cref="Ease.Linear"/>, every other tween to <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (and its freeze).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end, or is killed with <c>complete</c>.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it jumps to its end value and runs its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            IsActive = false;
            _onComplete = null;
            return;
        }
        if (!_begun) Begin();
        Complete();
    }

    internal void Advance()
    {
        if (Owner.IsDestroyed)
        {
            Kill();
            return;
        }
        var created = _unscaled ? _createdReal : _createdScaled;
        var elapsed = _manager.Now(_unscaled) - created - _delay;
        if (!_begun)
        {
            if (elapsed < -Epsilon) return;
            Begin();
        }
        if (elapsed >= Duration - Epsilon)
        {
            Complete();
            return;
        }
        Elapsed = (float)Math.Max(elapsed, 0);
        Apply(ValueAt(Elapsed / Duration));
    }

    private void Begin()
    {
        _begun = true;
        _start = Read();
    }

    private void Complete()
    {
        Elapsed = Duration;
        Apply(EndValue);
        // Finished before the callback runs, so a callback that kills this tween cannot run it again.
        IsActive = false;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
    }

    private Vector4 ValueAt(float progress)
    {
        var eased = Easing.Evaluate(_ease, progress);
        return IsPunch ? _start + _end * Punch(eased) : _start + (_end - _start) * eased;
    }

    /// <summary>A sine swing that decays to nothing; swings back past the original are cut by the elasticity.</summary>
    private float Punch(float t)
    {
        var swing = MathF.Sin(2 * MathF.PI * Vibrato * t);
        if (swing < 0) swing *= Elasticity;
        return (1 - t) * swing;
    }

    private Vector4 Read() => _kind switch
    {
        TweenKind.LocalMove or TweenKind.PunchPosition => new Vector4(Owner.LocalPosition, 0),
        TweenKind.Move => new Vector4(Owner.Position, 0),
        TweenKind.Scale or TweenKind.PunchScale => new Vector4(Owner.LocalScale, 0, 0),
        TweenKind.Rotate => new Vector4(Owner.Rotation, 0, 0, 0),
        TweenKind.GroupAlpha => new Vector4(((CanvasGroup)_target!).Alpha, 0, 0, 0),
        TweenKind.ImageColor => ToVector(((Image)_target!).Color),
        TweenKind.ImageAlpha => new Vector4(((Image)_target!).Color.A, 0, 0, 0),
        TweenKind.TextColor => ToVector(((Text)_target!).Color),
        TweenKind.TextAlpha => new Vector4(((Text)_target!).Color.A, 0, 0, 0),
        TweenKind.Float => new Vector4(From, 0, 0, 0),
        _ => Vector4.Zero,
    };

    private void Apply(Vector4 v)
    {
        switch (_kind)
        {
            case TweenKind.LocalMove or TweenKind.PunchPosition:
                Owner.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Move:
                Owner.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenKind.Scale or TweenKind.PunchScale:
                Owner.LocalScale = new Vector2(v.X, v.Y);
                break;
            case TweenKind.Rotate:
                Owner.Rotation = v.X;
                break;
            case TweenKind.GroupAlpha:
                ((CanvasGroup)_target!).Alpha = v.X;
                break;
            case TweenKind.ImageColor:
                ((Image)_target!).Color = ToColor(v);
                break;
            case TweenKind.ImageAlpha:
                var image = (Image)_target!;
                image.Color = image.Color.WithAlpha(v.X);
                break;
            case TweenKind.TextColor:
                ((Text)_target!).Color = ToColor(v);
                break;
            case TweenKind.TextAlpha:
                var text = (Text)_target!;
                text.Color = text.Color.WithAlpha(v.X);
                break;
            case TweenKind.Float:
                ((Action<float>)_target!)(v.X);
                break;
        }
    }

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
