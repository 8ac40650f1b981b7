namespace Kestrova.Engine;

/// <summary>A stretch of text in one colour; a null colour means the text's own.</summary>
public sealed record TextRun(string Value, Color? Color)
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>
    /// Splits <c>&lt;color=#RRGGBB&gt;</c> spans out of <paramref name="text"/>. Markup that does not parse is kept
    /// as plain text, so a stray '&lt;' never swallows what follows.
    /// </summary>
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var plain = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
            {
                var end = text.IndexOf('>', i);
                if (end > 0 && Engine.Color.TryParseHex(text.AsSpan(i + Open.Length, end - i - Open.Length).Trim('"'), out var c))
                {
                    Flush();
                    colours.Push(c);
                    i = end + 1;
                    continue;
                }
            }
            else if (colours.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
            {
                Flush();
                colours.Pop();
                i += Close.Length;
                continue;
            }
            plain.Append(text[i++]);
        }
        Flush();
        return runs;

        void Flush()
        {
            if (plain.Length == 0) return;
            runs.Add(new TextRun(plain.ToString(), colours.Count > 0 ? colours.Peek() : null));
            plain.Clear();
        }
    }
}
