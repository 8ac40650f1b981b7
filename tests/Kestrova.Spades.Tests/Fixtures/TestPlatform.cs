using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>The headless platform with some ports swapped for real or prepared ones.</summary>
internal static class TestPlatform
{
    public static Platform With(IKeyValueStore? store = null, IHttp? http = null, IClock? clock = null, ILog? log = null)
    {
        var headless = Platform.Headless();
        return headless with
        {
            Store = store ?? headless.Store,
            Clock = clock ?? headless.Clock,
            Http = http ?? headless.Http,
            Log = log ?? headless.Log,
        };
    }
}
