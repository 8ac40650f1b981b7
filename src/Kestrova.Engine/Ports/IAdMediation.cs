namespace Kestrova.Engine.Ports;

public enum AdUnitKind { Banner = 0, Interstitial = 1, Rewarded = 2 }

/// <summary>Things an advertising mediation service reports about one unit.</summary>
public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Hidden, Rewarded }

/// <summary>
/// An advertising mediation service. Every event arrives on the main thread through <see cref="AdEventRaised"/>.
/// </summary>
public interface IAdMediation
{
    void Initialize(string appKey, Action onReady);
    void Load(AdUnitKind kind, string unitId);
    bool IsReady(AdUnitKind kind, string unitId);
    void Show(AdUnitKind kind, string unitId, bool muted);
    void HideBanner(string unitId);
    void DestroyBanner(string unitId);
    /// <summary>Opens the service's own screen for checking its set-up, for developers.</summary>
    void ShowDebugger();
    event Action<AdUnitKind, string, AdEvent>? AdEventRaised;
    /// <summary>Called once a frame by the runtime.</summary>
    void Update();
}
