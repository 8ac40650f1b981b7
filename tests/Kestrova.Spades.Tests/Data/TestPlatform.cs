/*
 * Builds a Platform from one headless instance, replacing the store, HTTP, clock or log where the
 * caller passes its own. StoreFolder uses it to point the records at a file store and a log the
 * test can read.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Data;

/// <summary>The headless platform with some ports swapped for real or prepared ones.</summary>
internal static class TestPlatform
{
    /// <summary>
    /// An argument left null keeps the headless port.
    /// </summary>
    public static Platform With(IKeyValueStore? store = null, IHttp? http = null, IClock? clock = null, ILog? log = null)
    {
        var headless = Platform.Headless();
        return new Platform
        {
            Store = store ?? headless.Store,
            Audio = headless.Audio,
            Vibration = headless.Vibration,
            Clock = clock ?? headless.Clock,
            Random = headless.Random,
            Http = http ?? headless.Http,
            Device = headless.Device,
            Urls = headless.Urls,
            Skeletons = headless.Skeletons,
            Ads = headless.Ads,
            Application = headless.Application,
            Resources = headless.Resources,
            Log = log ?? headless.Log,
        };
    }
}
