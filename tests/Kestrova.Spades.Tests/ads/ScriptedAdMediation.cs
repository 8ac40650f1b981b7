using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>
/// A mediation service the test answers: a load waits until the test fills it or fails it, and a full-screen
/// advertisement stays on screen until the test closes it. As from a real service, every answer arrives on the
/// next update.
/// </summary>
internal sealed class ScriptedAdMediation : IAdMediation
{
    private readonly List<string> _calls = [];
    private readonly List<(AdUnitKind Kind, string UnitId)> _loading = [];
    private readonly HashSet<(AdUnitKind, string)> _ready = [];
    private readonly List<(AdUnitKind Kind, string UnitId, AdEvent Event)> _answers = [];
    private Action? _onReady;

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Every show fails to display, ready or not.</summary>
    public bool DisplayFails { get; set; }

    public (AdUnitKind Kind, string UnitId)? OnScreen { get; private set; }

    public event Action<AdUnitKind, string, AdEvent>? AdEventRaised;

    public void Initialize(string appKey, Action onReady)
    {
        _calls.Add($"{nameof(Initialize)} {appKey}");
        _onReady = onReady;
    }

    public void Load(AdUnitKind kind, string unitId)
    {
        _calls.Add($"{nameof(Load)} {kind} {unitId}");
        _loading.Add((kind, unitId));
    }

    public bool IsReady(AdUnitKind kind, string unitId) => _ready.Contains((kind, unitId));

    public bool IsLoading(AdUnitKind kind, string unitId) => _loading.Contains((kind, unitId));

    public void Show(AdUnitKind kind, string unitId, bool muted)
    {
        _calls.Add($"{nameof(Show)} {kind} {unitId}{(muted ? " muted" : "")}");
        if (DisplayFails || !IsReady(kind, unitId))
        {
            _answers.Add((kind, unitId, AdEvent.DisplayFailed));
            return;
        }
        if (kind != AdUnitKind.Banner)
        {
            _ready.Remove((kind, unitId));
            OnScreen = (kind, unitId);
        }
        _answers.Add((kind, unitId, AdEvent.Displayed));
    }

    public void HideBanner(string unitId) => _calls.Add($"{nameof(HideBanner)} {unitId}");

    public void DestroyBanner(string unitId)
    {
        _calls.Add($"{nameof(DestroyBanner)} {unitId}");
        _ready.Remove((AdUnitKind.Banner, unitId));
    }

    public void ShowDebugger() => _calls.Add(nameof(ShowDebugger));

    /// <summary>The waiting load of the unit gets an advertisement.</summary>
    public void Fill(AdUnitKind kind, string unitId) => Answer(kind, unitId, AdEvent.Loaded);

    /// <summary>Every waiting load gets an advertisement.</summary>
    public void FillAll()
    {
        foreach (var (kind, unitId) in _loading.ToList()) Fill(kind, unitId);
    }

    public void FailLoad(AdUnitKind kind, string unitId) => Answer(kind, unitId, AdEvent.LoadFailed);

    /// <summary>The player closes the advertisement on screen.</summary>
    public void Close()
    {
        var (kind, unitId) = OnScreen ?? throw new InvalidOperationException("No advertisement is on screen.");
        OnScreen = null;
        _answers.Add((kind, unitId, AdEvent.Hidden));
    }

    public void Update()
    {
        if (_onReady is { } onReady)
        {
            _onReady = null;
            onReady();
        }
        // Answers the handlers cause wait for the next update.
        var due = _answers.ToList();
        _answers.Clear();
        foreach (var (kind, unitId, adEvent) in due)
        {
            if (adEvent == AdEvent.Loaded) _ready.Add((kind, unitId));
            AdEventRaised?.Invoke(kind, unitId, adEvent);
        }
    }

    private void Answer(AdUnitKind kind, string unitId, AdEvent adEvent)
    {
        if (!_loading.Remove((kind, unitId))) throw new InvalidOperationException($"No load of {kind} {unitId} is waiting.");
        _answers.Add((kind, unitId, adEvent));
    }
}
