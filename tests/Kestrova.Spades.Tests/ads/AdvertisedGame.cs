using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Ads;

/// <summary>
/// A game with advertising set up over a <see cref="ScriptedAdMediation"/>, from fresh records; autoplay brings it
/// to each placement. Disposing it puts the session's settings and flags back.
/// </summary>
internal sealed class AdvertisedGame : IDisposable
{
    public const string Common = "common-unit";
    public const string Home = "home-unit";
    public const string Banner = "banner-unit";
    public const string Reward = "reward-unit";

    public static readonly GameSettings Settings = new()
    {
        AdAppKey = "app-key",
        CommonInterstitialUnitId = Common,
        HomeInterstitialUnitId = Home,
        BannerUnitId = Banner,
        RewardedUnitId = Reward,
        AttributionDeveloperKey = "dev-key",
        AttributionAppId = "app-id",
    };

    /// <param name="untilReady">Steps on until the mediation has been started and the first loads are asked for.</param>
    public AdvertisedGame(bool teamMode, string scene = MainScene.Name, int seed = 3, bool untilReady = true)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        (Config.AdShown, Config.AdType) = (false, 0);
        GameSettings.Use(Settings);
        Config.teamMode = teamMode;
        Config.autoPlay = true;
        Host = new TestHost(Platform.Headless(seed) with { Ads = Ads, Attribution = Attribution, Log = Log, Clock = Clock, Audio = Audio, Store = Store }, 0.1f);
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Scenes.Load(scene);
        Host.Step();
        // The switch is read when the table is built.
        Config.autoPlay = false;
        if (untilReady) Host.RunUntil(() => Ads.IsLoading(AdUnitKind.Interstitial, Common), 10, "the first loads");
    }

    public ScriptedAdMediation Ads { get; } = new();
    public HeadlessInstallAttribution Attribution { get; } = new();
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; } = new();
    public HeadlessAudio Audio { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public TestHost Host { get; }

    public static SpadesNewGamePage Table => SpadesNewGamePage.Instance ?? throw new InvalidOperationException("No table.");

    /// <summary>Fills every waiting load and lets the answers arrive.</summary>
    public void FillAll()
    {
        Ads.FillAll();
        Host.Step();
    }

    public void RunUntil(Func<bool> condition, string what) => Host.RunUntil(condition, 20_000, what);

    /// <summary>How many lines of the log hold <paramref name="fragment"/>.</summary>
    public int Lines(string fragment) => Log.Lines.Count(line => line.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        GameSettings.Use(new GameSettings());
        (Config.AdShown, Config.AdType, Config.autoPlay) = (false, 0, false);
        Store.DeleteAll();
    }
}
