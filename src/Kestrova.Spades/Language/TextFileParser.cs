using System.Text;
using System.Text.Json;

namespace Kestrova.Spades;

/// <summary>
/// Reads a flat JSON object of texts. It reads as far as the file is sound, so a damaged file still gives every
/// text before the damage; members whose value is not a string are passed over and named.
/// </summary>
internal static class TextFileParser
{
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Adds the members of <paramref name="json"/> to <paramref name="texts"/> in file order; null, or what is wrong with the file.</summary>
    public static string? Parse(string json, List<KeyValuePair<string, string>> texts, List<string> notTexts)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), Options);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "the file is not a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString() ?? "";
                reader.Read();
                if (reader.TokenType == JsonTokenType.String) texts.Add(new(key, reader.GetString() ?? ""));
                else
                {
                    notTexts.Add(key);
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) return "the object is not closed";
            // Anything but white space after the object is damage too.
            return reader.Read() ? "text follows the object" : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }
}
