namespace Kestrova.Engine.Ports;

/// <summary>Every service the runtime and the game reach outside themselves. The host fills it; tests use <c>Headless</c>.</summary>
public sealed record Platform
{
    public required IKeyValueStore Store { get; init; }
    public required IAudio Audio { get; init; }
    public required IVibration Vibration { get; init; }
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required IHttp Http { get; init; }
    public required IDeviceInfo Device { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required ISkeletonLibrary Skeletons { get; init; }
    public required IAdMediation Ads { get; init; }
    public required IInstallAttribution Attribution { get; init; }
    public required IApplication Application { get; init; }
    public required IResources Resources { get; init; }
    public required ITextResources Texts { get; init; }
    public required ILog Log { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IExportFolder Exports { get; init; }

    /// <summary>Every port as a headless double, randomness from <paramref name="seed"/>.</summary>
    public static Platform Headless(int seed = 1) => new()
    {
        Store = new MemoryKeyValueStore(),
        Audio = new HeadlessAudio(),
        Vibration = new NullVibration(),
        Clock = new ManualClock(),
        Random = new SeededRandom(seed),
        Http = new ScriptedHttp(),
        Device = new FixedDeviceInfo(),
        Urls = new RecordingUrlOpener(),
        Skeletons = new FixedSkeletonLibrary(),
        Ads = new HeadlessAdMediation(),
        Attribution = new HeadlessInstallAttribution(),
        Application = new HeadlessApplication(),
        Resources = new HeadlessResources(),
        // The program's own packaged texts: they are part of the build, so tests read the files players get.
        Texts = new PackagedTextResources(),
        Log = new MemoryLog(),
        Clipboard = new MemoryClipboard(),
        Exports = new MemoryExportFolder(),
    };
}
