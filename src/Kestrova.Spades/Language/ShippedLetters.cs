using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>Every character the shipped languages' texts use, so a font can be loaded with a glyph for each.</summary>
public static class ShippedLetters
{
    public static IReadOnlySet<int> Of(ITextResources texts)
    {
        var letters = new SortedSet<int>();
        var log = new MemoryLog();
        foreach (var language in new LanguageService(texts, log, CurrentLanguage.English).LanguageNames)
            foreach (var group in new LanguageService(texts, log, language).StringsByFile.Values)
                foreach (var text in group.Values)
                    foreach (var rune in text.EnumerateRunes())
                        if (!Rune.IsControl(rune)) letters.Add(rune.Value);
        return letters;
    }
}
