using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// The stored text of the reward and badge dictionaries: "key#value" entries joined by "&amp;". Older copies end
/// every entry with "&amp;", the last one too; both read alike.
/// </summary>
public static class DictionaryText
{
    public delegate bool ValueParser<TValue>(string text, out TValue value);

    public static readonly ValueParser<string> Text = (string text, out string value) =>
    {
        value = text;
        return true;
    };

    public static readonly ValueParser<int> Number = (string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string Write<TValue>(IEnumerable<KeyValuePair<string, TValue>> entries) where TValue : IFormattable =>
        string.Join('&', entries.Select(e => $"{e.Key}#{e.Value.ToString(null, CultureInfo.InvariantCulture)}"));

    public static string Write(IEnumerable<KeyValuePair<string, string>> entries) =>
        string.Join('&', entries.Select(e => $"{e.Key}#{e.Value}"));

    /// <summary>Fills <paramref name="into"/> from <paramref name="text"/>; stops at the first malformed entry, keeping those read so far.</summary>
    /// <returns>What was wrong with the malformed entry, or null when every entry was read.</returns>
    public static string? Read<TValue>(string text, Dictionary<string, TValue> into, ValueParser<TValue> parse)
    {
        if (text.EndsWith('&')) text = text[..^1];
        if (text.Length == 0) return null;
        foreach (var entry in text.Split('&'))
        {
            var parts = entry.Split('#');
            if (parts.Length != 2 || !parse(parts[1], out var value))
                return $"malformed entry '{entry}'";
            if (!into.TryAdd(parts[0], value))
                return $"entry '{parts[0]}' appears twice";
        }
        return null;
    }
}
