/*
 * Gathers the game's settings from layered sources, the later layer winning for each setting on
 * its own. Load has the file's size checked first, then Build turns the file's texts and the
 * environment into one configuration, and Load picks each setting out of it by its property name.
 * A file refused by the check, or failing with an I/O or access error, costs only its own layer:
 * the environment still lies over the defaults. No state is kept between calls.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Spades;
using Microsoft.Extensions.Configuration;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The game's service settings: the compiled defaults, then "settings.json" in the data folder, then environment
/// variables such as KESTROVA_TimeServerUrl. A settings file that cannot be read is logged and skipped.
/// </summary>
public static class GameSettingsLoader
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "KESTROVA_";

    /// <summary>A settings file is a few lines; a bigger one is a mistake, not settings.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static GameSettings Load(string dataDir, ILog log)
    {
        var path = Path.Combine(dataDir, FileName);
        var configuration = Build(path, withFile: FileIsUsable(path, log), log);
        var defaults = new GameSettings();
        // Only a null falls back: a setting present as an empty text is kept as empty and does not
        // bring the default back.
        string Pick(string name, string fallback) => configuration[name] ?? fallback;
        // The property names are the keys too, so renaming a property also renames the key that
        // settings files and environment variables must use.
        return new GameSettings
        {
            TimeServerUrl = Pick(nameof(GameSettings.TimeServerUrl), defaults.TimeServerUrl),
            SupportMail = Pick(nameof(GameSettings.SupportMail), defaults.SupportMail),
            PrivacyPolicyUrl = Pick(nameof(GameSettings.PrivacyPolicyUrl), defaults.PrivacyPolicyUrl),
            TermsOfServiceUrl = Pick(nameof(GameSettings.TermsOfServiceUrl), defaults.TermsOfServiceUrl),
            ProjectPageUrl = Pick(nameof(GameSettings.ProjectPageUrl), defaults.ProjectPageUrl),
            AdAppKey = Pick(nameof(GameSettings.AdAppKey), defaults.AdAppKey),
            CommonInterstitialUnitId = Pick(nameof(GameSettings.CommonInterstitialUnitId), defaults.CommonInterstitialUnitId),
            HomeInterstitialUnitId = Pick(nameof(GameSettings.HomeInterstitialUnitId), defaults.HomeInterstitialUnitId),
            RewardedUnitId = Pick(nameof(GameSettings.RewardedUnitId), defaults.RewardedUnitId),
            BannerUnitId = Pick(nameof(GameSettings.BannerUnitId), defaults.BannerUnitId),
            AttributionDeveloperKey = Pick(nameof(GameSettings.AttributionDeveloperKey), defaults.AttributionDeveloperKey),
            AttributionAppId = Pick(nameof(GameSettings.AttributionAppId), defaults.AttributionAppId),
        };
    }

    private static bool FileIsUsable(string path, ILog log)
    {
        long? length;
        try
        {
            length = FileProbe.ContentLength(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"'{path}' cannot be looked at ({e.Message}); the built-in settings are used");
            return false;
        }
        // Null is turned down without a log line, unlike the other refusals. The limit itself is
        // allowed: 65536 bytes pass, 65537 do not.
        switch (length)
        {
            case null:
                return false;
            case 0:
                log.Warning($"'{path}' holds nothing to read (empty, or not a regular file); the built-in settings are used");
                return false;
            case > MaxFileBytes:
                log.Error($"'{path}' is {length} bytes, over the {MaxFileBytes} byte limit; the built-in settings are used");
                return false;
            default:
                return true;
        }
    }

    /// <summary>The file's texts when it is there and holds settings, else nothing; the environment over them either way.</summary>
    private static IConfigurationRoot Build(string path, bool withFile, ILog log)
    {
        var builder = new ConfigurationBuilder();
        if (withFile && ReadFile(path, log) is { } values) builder.AddInMemoryCollection(values);
        // Added last, so that it wins over the file. The prefix is cut off the names:
        // KESTROVA_SupportMail is looked up as SupportMail.
        return builder.AddEnvironmentVariables(EnvironmentPrefix).Build();
    }

    private static Dictionary<string, string?>? ReadFile(string path, ILog log)
    {
        // The file can vanish or be locked after its size was checked, so reading it needs a catch
        // of its own. Null makes Build leave the file's layer out.
        try
        {
            return SettingsJson.Read(File.ReadAllBytes(path), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"'{path}' cannot be read ({e.Message}); the built-in settings are used");
            return null;
        }
    }
}
