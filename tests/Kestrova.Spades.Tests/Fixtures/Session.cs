using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>
/// One run of the game over a store that outlives it, as a process sees its data folder: a fresh runtime whose
/// records come back from the store.
/// </summary>
internal sealed class Session
{
    public const float FrameDelta = 1f / 10f;

    /// <param name="platform">Changes the test makes to the headless ports.</param>
    public Session(IKeyValueStore store, bool teamMode, int seed, string scene = MainScene.Name, Func<Platform, Platform>? platform = null)
    {
        Log = new MemoryLog();
        Clock = new ManualClock();
        Application = new HeadlessApplication();
        var ports = Platform.Headless(seed) with { Store = store, Clock = Clock, Application = Application, Log = Log };
        if (platform is not null) ports = platform(ports);
        Config.teamMode = teamMode;
        Host = new TestHost(ports, FrameDelta);
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Scenes.Load(scene);
        // The scene is built at the end of this frame and wakes in the next.
        Host.Step();
        Driver = new HumanDriver(Host, seed);
    }

    public MemoryLog Log { get; }
    public ManualClock Clock { get; }
    public HeadlessApplication Application { get; }
    public TestHost Host { get; }
    public HumanDriver Driver { get; }

    public static SpadesNewGamePage Table => SpadesNewGamePage.Instance ?? throw new InvalidOperationException("No table.");

    /// <summary>Plays on, the human's part included, until <paramref name="condition"/> holds.</summary>
    public void PlayUntil(Func<SpadesNewGamePage, HTGameData, bool> condition, string what, int frameLimit = 200_000)
    {
        for (var frame = 0; !condition(Table, HTGameData.Instance); frame++)
        {
            if (frame >= frameLimit) throw new TimeoutException($"Still waiting for {what} after {frameLimit} frames.");
            Driver.Step();
        }
    }

    /// <summary>The resumed table has lifted its cover and plays on.</summary>
    public void WaitForCoverToLift()
    {
        Host.Step();
        Host.RunUntil(() => Table.cover is { ActiveSelf: false } && HTGameData.Instance.state != GameState.Pause, 100, "the cover to lift");
    }

    /// <summary>A first start: no records in memory (and the caller's store empty).</summary>
    public static void FirstStart()
    {
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>The process ends: nothing of the records stays in memory.</summary>
    public static void ForgetRecords()
    {
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>The window closes: the game hears the quit, as the host tells it, and the process is gone.</summary>
    public void Close()
    {
        Host.Quit();
        ForgetRecords();
    }
}
