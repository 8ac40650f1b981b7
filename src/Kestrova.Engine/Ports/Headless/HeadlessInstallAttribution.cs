/*
 * Keeps the arguments of the latest start and raises conversion events synchronously, inside the
 * call that reports or fails one. Neither needs a start first, and an outcome raised before anyone
 * subscribes is lost.
 */
namespace Kestrova.Engine.Ports;

/// <summary>Remembers how it was started and reports conversion data only when told to.</summary>
public sealed class HeadlessInstallAttribution : IInstallAttribution
{
    public (string DeveloperKey, string AppId, bool Debug)? Started { get; private set; }

    public event Action<IReadOnlyDictionary<string, string>>? ConversionDataReceived;
    public event Action<string>? ConversionDataFailed;

    public void Start(string developerKey, string appId, bool debug) => Started = (developerKey, appId, debug);

    public void ReportConversion(IReadOnlyDictionary<string, string> data) => ConversionDataReceived?.Invoke(data);

    public void FailConversion(string reason) => ConversionDataFailed?.Invoke(reason);
}
