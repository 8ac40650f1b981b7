using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Engine.Testing;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A solo game with the computer rules in seat 0, closed on the human's first turn where the claim shows, left in a
/// data folder as the window leaves its records.
/// </summary>
internal static class ClaimableGame
{
    private const float FrameSeconds = 0.1f;
    private const int FrameLimit = 200_000;
    // The name the window gives its records in the data folder.
    private const string StoreName = "records";

    public static void Save(string dataDir, int seed)
    {
        var (wasTeamMode, wasAutoPlay) = (Config.teamMode, Config.autoPlay);
        (Config.teamMode, Config.autoPlay) = (false, true);
        try
        {
            HTGameData.Reset();
            CommonSetting.Reset();
            var store = new FileKeyValueStore(dataDir, StoreName, new MemoryLog());
            var host = new TestHost(Platform.Headless(seed) with { Store = store }, FrameSeconds);
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.Load(MainScene.Name);
            host.RunUntil(() => host.Runtime.Root.Find("Main/Table/Claim") is { ActiveSelf: true }, FrameLimit, "a claim offered");
            host.Runtime.Quit();
            store.Flush();
        }
        finally
        {
            (Config.teamMode, Config.autoPlay) = (wasTeamMode, wasAutoPlay);
            HTGameData.Reset();
            CommonSetting.Reset();
        }
    }
}
