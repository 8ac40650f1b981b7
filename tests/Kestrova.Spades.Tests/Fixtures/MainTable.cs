using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>The "Main" scene on a headless runtime, from fresh records.</summary>
internal static class MainTable
{
    /// <summary>Loads "Main" in <paramref name="teamMode"/> and steps the frame that builds it.</summary>
    public static TestHost Open(bool teamMode, int seed, float frameDelta = 1f / 60f, Platform? platform = null)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        Config.teamMode = teamMode;
        var host = new TestHost(platform ?? Platform.Headless(seed), frameDelta);
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.Load(MainScene.Name);
        host.Step();
        return host;
    }
}
