namespace Kestrova.Spades;

/// <summary>
/// Service endpoints and identifiers. The defaults are compiled in; a host may replace them (the desktop reads a
/// settings file and the environment) through <see cref="Use"/> before the game starts.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Answers a decimal count of seconds since 1970; empty means no request and the device clock.</summary>
    public string TimeServerUrl { get; init; } = "";
    public string SupportMail { get; init; } = "support@kestrova.example";
    public string PrivacyPolicyUrl { get; init; } = "https://kestrova.example/privacy";
    public string TermsOfServiceUrl { get; init; } = "https://kestrova.example/terms";
    public string AdAppKey { get; init; } = "";
    public string InterstitialUnitId { get; init; } = "";
    public string RewardedUnitId { get; init; } = "";
    public string BannerUnitId { get; init; } = "";

    public static GameSettings Current { get; private set; } = new();

    public static void Use(GameSettings settings) => Current = settings;
}
