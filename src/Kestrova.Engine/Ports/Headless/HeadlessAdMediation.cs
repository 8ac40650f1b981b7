namespace Kestrova.Engine.Ports;

/// <summary>
/// A scripted mediation service. Nothing happens inside a call: each outcome is raised on a later
/// <see cref="Update"/>, one step per frame, as a real service reports back. Calls are recorded as
/// lines such as "Show Rewarded unit-1 muted".
/// </summary>
public sealed class HeadlessAdMediation : IAdMediation
{
    private readonly List<string> _calls = [];
    private readonly HashSet<(AdUnitKind, string)> _ready = [];
    private readonly List<(int Frame, AdUnitKind Kind, string UnitId, AdEvent Event)> _scheduled = [];
    private Action? _onReady;
    private int _frame;

    public bool LoadsSucceed { get; set; } = true;
    public bool ShowsSucceed { get; set; } = true;
    /// <summary>Whether a rewarded unit grants its reward before it closes.</summary>
    public bool RewardsGranted { get; set; } = true;

    public IReadOnlyList<string> Calls => _calls;
    public string? AppKey { get; private set; }
    public bool Initialized { get; private set; }

    public event Action<AdUnitKind, string, AdEvent>? AdEventRaised;

    public void Initialize(string appKey, Action onReady)
    {
        _calls.Add($"{nameof(Initialize)} {appKey}");
        AppKey = appKey;
        _onReady = onReady;
    }

    public void Load(AdUnitKind kind, string unitId)
    {
        _calls.Add($"{nameof(Load)} {kind} {unitId}");
        Schedule(1, kind, unitId, LoadsSucceed ? AdEvent.Loaded : AdEvent.LoadFailed);
    }

    public bool IsReady(AdUnitKind kind, string unitId) => _ready.Contains((kind, unitId));

    public void Show(AdUnitKind kind, string unitId, bool muted)
    {
        _calls.Add($"{nameof(Show)} {kind} {unitId}{(muted ? " muted" : "")}");
        if (!ShowsSucceed || !IsReady(kind, unitId))
        {
            Schedule(1, kind, unitId, AdEvent.DisplayFailed);
            return;
        }
        Schedule(1, kind, unitId, AdEvent.Displayed);
        // A banner stays up until it is hidden; full-screen units are used up by one showing.
        if (kind == AdUnitKind.Banner)
            return;
        _ready.Remove((kind, unitId));
        var closeFrame = 2;
        if (kind == AdUnitKind.Rewarded && RewardsGranted)
            Schedule(closeFrame++, kind, unitId, AdEvent.Rewarded);
        Schedule(closeFrame, kind, unitId, AdEvent.Hidden);
    }

    public void HideBanner(string unitId) => _calls.Add($"{nameof(HideBanner)} {unitId}");

    public void DestroyBanner(string unitId)
    {
        _calls.Add($"{nameof(DestroyBanner)} {unitId}");
        _ready.Remove((AdUnitKind.Banner, unitId));
    }

    public void ShowDebugger() => _calls.Add(nameof(ShowDebugger));

    public void Update()
    {
        _frame++;
        if (_onReady is { } onReady)
        {
            _onReady = null;
            Initialized = true;
            onReady();
        }
        // Steps scheduled by the handlers below wait for a later frame; the list is compacted in place.
        var count = _scheduled.Count;
        var kept = 0;
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var step = _scheduled[i];
            if (i >= count || step.Frame > _frame)
            {
                _scheduled[kept++] = step;
                continue;
            }
            if (step.Event == AdEvent.Loaded)
                _ready.Add((step.Kind, step.UnitId));
            AdEventRaised?.Invoke(step.Kind, step.UnitId, step.Event);
        }
        _scheduled.RemoveRange(kept, _scheduled.Count - kept);
    }

    private void Schedule(int framesAhead, AdUnitKind kind, string unitId, AdEvent adEvent) =>
        _scheduled.Add((_frame + framesAhead, kind, unitId, adEvent));
}
