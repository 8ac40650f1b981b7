using System.Text.Json;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Reads the settings file: one JSON object of names and texts (comments and trailing commas allowed). A value that
/// is not text is logged with its line and left out, so its setting keeps the built-in value; a file that is not
/// such an object is logged and left out whole.
/// </summary>
public static class SettingsJson
{
    /// <summary>The file's texts by name (any case), or null when it holds no settings to use.</summary>
    public static Dictionary<string, string?>? Read(ReadOnlySpan<byte> json, string path, ILog log)
    {
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                log.Error($"'{path}' is not one JSON object {{ \"name\": \"text\", … }} of settings; the built-in settings are used");
                return null;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                var line = LineOf(json, reader.TokenStartIndex);
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                {
                    values[name] = reader.GetString();
                    continue;
                }
                var held = Held(ref reader);
                log.Warning($"'{path}' line {line}: {OutsideText.Shown(name, 60)} should be text in quotes, not {held}; its built-in value is used");
            }
            // What follows the object (more JSON, or none) is not looked at; a second object is a mistake worth a line.
            if (reader.Read()) log.Warning($"'{path}' line {LineOf(json, reader.TokenStartIndex)}: more follows the settings' object and is ignored");
            return values;
        }
        catch (JsonException e)
        {
            log.Error($"'{path}' is not JSON from line {(e.LineNumber ?? 0) + 1}, character {(e.BytePositionInLine ?? 0) + 1}: it is ignored until it is fixed, and the built-in settings are used");
            return null;
        }
    }

    /// <summary>What a value that is not text is, for the log; a list or an object is passed over whole.</summary>
    private static string Held(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                reader.Skip();
                return "an object { … }";
            case JsonTokenType.StartArray:
                reader.Skip();
                return "a list [ … ]";
            case JsonTokenType.Null:
                return "null";
            case JsonTokenType.True:
                return "true";
            case JsonTokenType.False:
                return "false";
            default:
                return $"the number {OutsideText.Shown(System.Text.Encoding.UTF8.GetString(reader.ValueSpan), 32)}";
        }
    }

    private static int LineOf(ReadOnlySpan<byte> json, long at) => json[..(int)at].Count((byte)'\n') + 1;
}
