namespace Kestrova.Spades;

/// <summary>
/// Service endpoints and identifiers. The defaults are compiled in; a host may replace them (the desktop reads a
/// settings file and the environment) through <see cref="Use"/> before the game starts.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Answers a decimal count of seconds since 1970; empty means no request and the device clock.</summary>
    public string TimeServerUrl { get; init; } = "";
    // Each link shows only when its address is set.
    public string SupportMail { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string TermsOfServiceUrl { get; init; } = "";
    /// <summary>The project's page, which "Rate us" opens.</summary>
    public string ProjectPageUrl { get; init; } = "";
    /// <summary>The advertising service's key for this application; empty means no advertising at all.</summary>
    public string AdAppKey { get; init; } = "";
    /// <summary>The interstitial between deals and at the end of a game; an empty unit is never asked for.</summary>
    public string CommonInterstitialUnitId { get; init; } = "";
    /// <summary>The interstitial kept for the way home.</summary>
    public string HomeInterstitialUnitId { get; init; } = "";
    public string RewardedUnitId { get; init; } = "";
    public string BannerUnitId { get; init; } = "";
    public string AttributionDeveloperKey { get; init; } = "";
    public string AttributionAppId { get; init; } = "";

    /// <summary>The settings of the current session.</summary>
    public static GameSettings Current => GameSession.Current.Settings;

    public static void Use(GameSettings settings) => GameSession.Current.Settings = settings;
}
