using System.Globalization;
using System.Text;

namespace Kestrova.Engine.Ports;

/// <summary>
/// Text from outside the game (a file, a server's answer) as a log line or a message shows it: control characters
/// written as escapes, so it can neither start a line of its own nor move a terminal's cursor.
/// </summary>
public static class OutsideText
{
    /// <summary><paramref name="text"/> escaped and, past <paramref name="maxLength"/> characters, cut short with "…".</summary>
    public static string Shown(string text, int maxLength = int.MaxValue) =>
        Escaped(text.Length > maxLength ? text[..maxLength] : text, keepNewLines: false) + (text.Length > maxLength ? "…" : "");

    /// <summary>
    /// Every control character as an escape (\n, \r, \t, or \u001b and the like); the line breaks a message itself
    /// holds are kept when <paramref name="keepNewLines"/>. The text itself when there is nothing to escape.
    /// </summary>
    public static string Escaped(string text, bool keepNewLines)
    {
        var first = 0;
        while (first < text.Length && !NeedsEscape(text[first], keepNewLines)) first++;
        if (first == text.Length) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var c in text.AsSpan(first))
        {
            if (!NeedsEscape(c, keepNewLines)) escaped.Append(c);
            else escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
            });
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(char c, bool keepNewLines) => char.IsControl(c) && !(keepNewLines && c == '\n');
}
