using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// The HUD's texts by group and key, in English. It answers like the language service will, which replaces it:
/// the text formatted with its arguments, or the fallback when the group or key is unknown.
/// </summary>
public static class HudTexts
{
    private static readonly Dictionary<string, Dictionary<string, string>> English = new()
    {
        ["Tips"] = new()
        {
            ["Tips.trick"] = "Bid trick +{0}",
            ["Tips.bag"] = "Your bag {0}",
            ["Tips.bag2"] = "Rival bag +{0}",
        },
    };

    public static string GetFromFile(string group, string key, string fallback, params object[] args)
    {
        if (!English.TryGetValue(group, out var texts) || !texts.TryGetValue(key, out var text)) return fallback;
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }
}
