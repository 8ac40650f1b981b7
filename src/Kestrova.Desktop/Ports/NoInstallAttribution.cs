using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Ports;

/// <summary>A desktop game is not installed through an advertisement: there is nothing to attribute.</summary>
public sealed class NoInstallAttribution : IInstallAttribution
{
    public event Action<IReadOnlyDictionary<string, string>>? ConversionDataReceived { add { } remove { } }
    public event Action<string>? ConversionDataFailed { add { } remove { } }

    public void Start(string developerKey, string appId, bool debug) { }
}
