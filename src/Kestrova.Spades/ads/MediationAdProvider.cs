using System.Collections;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// The game's advertising provider, a thin layer over the platform's mediation service: it prepares the two
/// interstitial units, the rewarded unit and the banner, asks again after a failed load, holds the music off while
/// a full-screen advertisement plays, and hands an interstitial that has gone back to its placement.
/// </summary>
public sealed class MediationAdProvider : ADBase
{
    /// <summary>Placements use this one.</summary>
    public string commonUnitId = "";
    /// <summary>Kept for the way home (<c>back</c>).</summary>
    public string homeUnitId = "";
    public string bannerUnitId = "";
    public string rewardUnitId = "";
    public bool bannerShown;
    public int retryAttemptInterstitial;
    public int retryAttemptReward;
    /// <summary>The player's music switch, given back when the advertisement has gone.</summary>
    public bool music;

    private string? _interstitialOnScreen;
    private bool _rewardOnScreen;
    private bool _listening;

    private IAdMediation Mediation => Runtime.Platform.Ads;

    protected override void Awake()
    {
        var settings = GameSettings.Current;
        commonUnitId = settings.CommonInterstitialUnitId;
        homeUnitId = settings.HomeInterstitialUnitId;
        bannerUnitId = settings.BannerUnitId;
        rewardUnitId = settings.RewardedUnitId;
    }

    protected override void Start() => ADManager.Instance?.Register(0, this);

    protected override void OnDestroy()
    {
        if (_listening) Mediation.AdEventRaised -= OnAdEvent;
    }

    /// <summary>Starts the mediation service with the application's key; without a key there is no advertising.</summary>
    public void Init()
    {
        var key = GameSettings.Current.AdAppKey;
        if (key.Length == 0)
        {
            LogDebug("No advertising key: advertising stays off");
            return;
        }
        Mediation.Initialize(key, OnMediationReady);
    }

    public override void LoadBanner() => Load(AdUnitKind.Banner, bannerUnitId);

    public override void ShowBanner()
    {
        if (bannerShown || !IsReady(AdUnitKind.Banner, bannerUnitId)) return;
        bannerShown = true;
        // A banner never plays sound over the game.
        Mediation.Show(AdUnitKind.Banner, bannerUnitId, muted: true);
    }

    public override void HideBanner()
    {
        if (bannerUnitId.Length == 0) return;
        bannerShown = false;
        Mediation.HideBanner(bannerUnitId);
    }

    public override void LoadInterstitial()
    {
        Load(AdUnitKind.Interstitial, commonUnitId);
        Load(AdUnitKind.Interstitial, homeUnitId);
    }

    public override void ShowInterstitial(bool back)
    {
        var unit = InterstitialUnit(back);
        if (_interstitialOnScreen is not null || !IsReady(AdUnitKind.Interstitial, unit)) return;
        var muted = AdvertMuted();
        HoldMusic();
        _interstitialOnScreen = unit;
        Config.AdShown = true;
        Mediation.Show(AdUnitKind.Interstitial, unit, muted);
    }

    public override bool IsRewardLoaded() => IsReady(AdUnitKind.Rewarded, rewardUnitId);

    public override void LoadRewardVedio() => Load(AdUnitKind.Rewarded, rewardUnitId);

    public override bool IsInterstitialLoaded(bool back) => IsReady(AdUnitKind.Interstitial, InterstitialUnit(back));

    public override void ShowRewardVedio()
    {
        if (_rewardOnScreen || !IsRewardLoaded()) return;
        var muted = AdvertMuted();
        HoldMusic();
        _rewardOnScreen = true;
        Mediation.Show(AdUnitKind.Rewarded, rewardUnitId, muted);
    }

    /// <summary>Only the banner stays around; an interstitial or a rewarded advertisement is used up by showing it.</summary>
    public override void RemoveAdByIndex(int kind)
    {
        if (kind == 0) DestroyBanner();
    }

    public override void DestroyBanner()
    {
        if (bannerUnitId.Length == 0) return;
        bannerShown = false;
        Mediation.DestroyBanner(bannerUnitId);
    }

    public override bool IsBannerShown() => bannerShown;

    private void OnMediationReady()
    {
        if (IsDestroyed) return;
        if (CommonSetting.Instance.isTestUrl) Mediation.ShowDebugger();
        Mediation.AdEventRaised += OnAdEvent;
        _listening = true;
        LoadInterstitial();
        LoadRewardVedio();
        LoadBanner();
    }

    private void OnAdEvent(AdUnitKind kind, string unitId, AdEvent adEvent)
    {
        LogDebug($"Advert {kind} {unitId}: {adEvent}");
        switch (kind)
        {
            case AdUnitKind.Interstitial:
                OnInterstitialEvent(unitId, adEvent);
                break;
            case AdUnitKind.Rewarded:
                OnRewardEvent(adEvent);
                break;
            case AdUnitKind.Banner:
                OnBannerEvent(adEvent);
                break;
        }
    }

    private void OnInterstitialEvent(string unitId, AdEvent adEvent)
    {
        FollowLoad(adEvent, AdUnitKind.Interstitial, unitId, ref retryAttemptInterstitial);
        if (adEvent is AdEvent.Hidden or AdEvent.DisplayFailed && unitId == _interstitialOnScreen) InterstitialGone(unitId);
    }

    /// <summary>
    /// Closed or failed to display: the game's state comes back first (the player's music too, also after a failed
    /// display), then the placement's continuation runs.
    /// </summary>
    private void InterstitialGone(string unitId)
    {
        _interstitialOnScreen = null;
        Config.AdShown = false;
        ReleaseMusic();
        Load(AdUnitKind.Interstitial, unitId);
        AdPlacement.Continue(Config.AdType);
    }

    private void OnRewardEvent(AdEvent adEvent)
    {
        FollowLoad(adEvent, AdUnitKind.Rewarded, rewardUnitId, ref retryAttemptReward);
        if (adEvent is not (AdEvent.Hidden or AdEvent.DisplayFailed) || !_rewardOnScreen) return;
        _rewardOnScreen = false;
        ReleaseMusic();
        LoadRewardVedio();
    }

    private void OnBannerEvent(AdEvent adEvent)
    {
        if (adEvent == AdEvent.Loaded && BannerBelongsOnScreen()) ShowBanner();
        else if (adEvent == AdEvent.DisplayFailed) bannerShown = false;
    }

    private bool BannerBelongsOnScreen() =>
        Runtime.Scenes.ActiveScene == MainScene.Name && Runtime.FindWithTag(GameRoot.PauseTag) is null;

    /// <summary>A load that succeeds starts the count afresh; the n-th failed load in a row of a kind is asked again after 2^n seconds.</summary>
    private void FollowLoad(AdEvent adEvent, AdUnitKind kind, string unitId, ref int failures)
    {
        if (adEvent == AdEvent.Loaded) failures = 0;
        else if (adEvent == AdEvent.LoadFailed) StartRoutine(LoadAgain(kind, unitId, ++failures));
    }

    private IEnumerator LoadAgain(AdUnitKind kind, string unitId, int attempt)
    {
        yield return Wait.Seconds(Math.Pow(2, attempt));
        Load(kind, unitId);
    }

    private string InterstitialUnit(bool back) => back ? homeUnitId : commonUnitId;

    /// <summary>A unit without an identifier is not set up: it is never asked for and never ready.</summary>
    private void Load(AdUnitKind kind, string unitId)
    {
        if (unitId.Length > 0) Mediation.Load(kind, unitId);
    }

    private bool IsReady(AdUnitKind kind, string unitId) => unitId.Length > 0 && Mediation.IsReady(kind, unitId);

    private static bool AdvertMuted()
    {
        var setting = CommonSetting.Instance;
        return !setting.IsMusic || !setting.IsSound;
    }

    private void HoldMusic()
    {
        music = CommonSetting.Instance.HoldMusicOff();
        AudioManager.Instance?.PlayBgMusic();
    }

    /// <summary>The player's music comes back once no full-screen advertisement is left.</summary>
    private void ReleaseMusic()
    {
        if (_interstitialOnScreen is not null || _rewardOnScreen) return;
        CommonSetting.Instance.ReleaseMusic(music);
        AudioManager.Instance?.PlayBgMusic();
    }

    private void LogDebug(string message)
    {
        if (Config.LogOut) Runtime.Platform.Log.Info(message);
    }
}
