using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kestrova.Engine;

/// <summary>
/// A component with a life: <see cref="Awake"/> when its node first becomes active, <see cref="Start"/> before its
/// first <see cref="Update"/>, enable and disable as its node's activity or <see cref="Enabled"/> changes.
/// Routines started here die with the node, and when the node is deactivated.
/// </summary>
// Kept for a trimmed build: whether a behaviour updates itself is asked of its own type's methods.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _awake;
    private bool _enabledCalled;

    internal bool Started { get; set; }
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_awake || !Node.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool IsActiveAndEnabled => _enabled && _awake && !IsDestroyed && Node.ActiveInHierarchy;

    protected GameTime Time => Runtime.Time;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Real seconds from now until <see cref="Update"/> next has work of its own: 0 for the next frame, infinity when
    /// only input or a change made elsewhere (which steps the frame after it anyway) wakes it. A behaviour that
    /// overrides Update without saying is stepped every frame, so the window never rests on a wrong guess.
    /// </summary>
    protected virtual double UpdateDue => UpdateOverrides.Has(GetType()) ? 0 : double.PositiveInfinity;

    // A class of its own: the trimmer refuses an annotated method among those Behaviour's annotation keeps.
    private static class UpdateOverrides
    {
        private static readonly ConcurrentDictionary<Type, bool> s_updates = new();

        public static bool Has([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
        {
            if (s_updates.TryGetValue(type, out var updates)) return updates;
            updates = type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
            s_updates[type] = updates;
            return updates;
        }
    }

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then as its waits allow.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected internal override void OnAttached()
    {
        if (Node.ActiveInHierarchy) Activate();
    }

    internal void OnHierarchyActiveChanged(bool active)
    {
        if (IsDestroyed) return;
        if (active) Activate();
        else
        {
            Runtime.Routines.StopAll(this);
            if (_enabled && _awake) CallDisable();
        }
    }

    private void Activate()
    {
        if (!_awake)
        {
            _awake = true;
            Runtime.Guard(this, static b => b.Awake());
        }
        if (_enabled && !IsDestroyed && Node.ActiveInHierarchy) CallEnable();
    }

    private void CallEnable()
    {
        if (_enabledCalled) return;
        _enabledCalled = true;
        Runtime.Guard(this, static b => b.OnEnable());
    }

    private void CallDisable()
    {
        if (!_enabledCalled) return;
        _enabledCalled = false;
        Runtime.Guard(this, static b => b.OnDisable());
    }

    internal void OnNodeDestroyed(bool wasActive)
    {
        if (IsDestroyed) return;
        Runtime.Routines.StopAll(this);
        if (wasActive && _enabled && _awake) CallDisable();
        IsDestroyed = true;
        if (_awake) Runtime.Guard(this, static b => b.OnDestroy());
    }

    internal double DueIn() => UpdateDue;
    internal void CallStart() => Runtime.Guard(this, static b => b.Start());
    internal void CallUpdate() => Runtime.Guard(this, static b => b.Update());
    internal void CallPause(bool paused)
    {
        if (paused) Runtime.Guard(this, static b => b.OnApplicationPause(true));
        else Runtime.Guard(this, static b => b.OnApplicationPause(false));
    }
    internal void CallQuit() => Runtime.Guard(this, static b => b.OnApplicationQuit());
}
