using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Results;

/// <summary>A bare runtime with fresh records on its own store, and its progress service.</summary>
internal sealed class ProgressHost
{
    public static readonly DateTime Start = new(2025, 3, 3, 10, 0, 0, DateTimeKind.Local);

    public ProgressHost(IHttp? http = null, float frameDelta = 1f / 60f)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        Clock = new ManualClock { Now = Start };
        Host = new TestHost(TestPlatform.With(clock: Clock, http: http), frameDelta);
        Records.Use(Host.Platform);
    }

    public ManualClock Clock { get; }
    public TestHost Host { get; }
    public IProgressService Service => ProgressService.For(Host.Runtime);
    public static HTGameData Data => HTGameData.Instance;

    /// <summary>The record as the store holds it: what a fresh start of the game would read.</summary>
    public HTGameData Stored()
    {
        Records.Use(Host.Platform);
        return HTGameData.Instance;
    }
}
