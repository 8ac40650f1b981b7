namespace Kestrova.Engine.Ports;

/// <summary>
/// An install-attribution service: started once with the application's identity, it reports what it learns about
/// the install. Every report arrives on the main thread.
/// </summary>
public interface IInstallAttribution
{
    void Start(string developerKey, string appId, bool debug);

    /// <summary>The install's conversion data, as the service's key-value pairs.</summary>
    event Action<IReadOnlyDictionary<string, string>>? ConversionDataReceived;

    /// <summary>Why no conversion data could be had.</summary>
    event Action<string>? ConversionDataFailed;
}
