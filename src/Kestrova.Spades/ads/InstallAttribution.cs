/*
 * Copies the service's credentials from the game settings on waking, then on start attaches the
 * report handlers and launches the platform's attribution service, and detaches those handlers on
 * destruction.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Starts the install-attribution service when it comes alive; what the service reports is only logged.</summary>
public sealed class InstallAttribution : Behaviour
{
    public bool isDebug;
    public bool getConversionData = true;
    public string developerKey = "";
    public string appId = "";

    /// <summary>
    /// Set only once Start has attached both handlers, so OnDestroy leaves the platform's service
    /// alone otherwise.
    /// </summary>
    private bool _listening;

    protected override void Awake()
    {
        // Replaces whatever the fields held before, so a different key or identifier must be
        // assigned after Awake and before Start.
        developerKey = GameSettings.Current.AttributionDeveloperKey;
        appId = GameSettings.Current.AttributionAppId;
    }

    /// <summary>Started one frame after waking, so whoever made the component can change its settings first.</summary>
    protected override void Start()
    {
        // An empty key means no attribution: no handler is attached and the service is not
        // started.
        if (developerKey.Length == 0) return;
        var attribution = Runtime.Platform.Attribution;
        // Attached before the service starts, so a report raised during that call is still logged.
        if (getConversionData)
        {
            attribution.ConversionDataReceived += OnConversionData;
            attribution.ConversionDataFailed += OnConversionDataFailed;
            _listening = true;
        }
        attribution.Start(developerKey, appId, isDebug);
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        var attribution = Runtime.Platform.Attribution;
        attribution.ConversionDataReceived -= OnConversionData;
        attribution.ConversionDataFailed -= OnConversionDataFailed;
    }

    private void OnConversionData(IReadOnlyDictionary<string, string> data) =>
        Runtime.Platform.Log.Info("Install conversion data: " + string.Join(", ", data.Select(static pair => $"{pair.Key}={pair.Value}")));

    private void OnConversionDataFailed(string reason) => Runtime.Platform.Log.Info("Install conversion data failed: " + reason);
}
