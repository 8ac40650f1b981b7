/*
 * Holds the packaged translations to the packaged English texts. The languages to test come from
 * LanguageService's own list, and LanguageFiles opens each one along with its log. Groups and keys
 * are compared as sorted lists, and each text by the marks that MarkPattern finds in it.
 */
using System.Text.RegularExpressions;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

/// <summary>Every shipped language against English: the same groups and keys, the same placeholders and colour marks, read cleanly.</summary>
public sealed partial class ShippedLanguagesTests
{
    private static readonly PackagedTextResources Packaged = new();

    /// <summary>
    /// Built from the shipped configuration, so a language added there is tested without a change
    /// here. English is left out because it is the yardstick.
    /// </summary>
    public static TheoryData<string> Translations =>
        [.. new LanguageService(Packaged, new MemoryLog(), CurrentLanguage.English).LanguageNames.Where(name => name != CurrentLanguage.English)];

    [Fact]
    public void The_shipped_languages_are_listed_with_English_first()
    {
        var names = new LanguageService(Packaged, new MemoryLog(), CurrentLanguage.English).LanguageNames;

        Assert.Equal(["English", "Spanish", "German", "French", "BrazilianPortuguese", "Polish", "Russian"], names);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_holds_every_English_key_and_no_other(string language)
    {
        var english = Open(CurrentLanguage.English).StringsByFile;
        var (service, log) = LanguageFiles.Open(Packaged, language);

        Assert.Equal(language, service.Current.Name);
        // An empty log matters because a fallback or a skipped entry could otherwise pass
        // unnoticed.
        Assert.Empty(log.Lines);
        Assert.Equal(english.Keys.Order(), service.StringsByFile.Keys.Order());
        foreach (var (group, texts) in english)
        {
            var translated = service.StringsByFile[group];
            // Sorting lets a translation keep its keys in another order; a missing or an extra key
            // still fails.
            Assert.Equal(texts.Keys.Order().ToList(), translated.Keys.Order().ToList());
            foreach (var (key, text) in texts)
            {
                Assert.False(string.IsNullOrWhiteSpace(translated[key]), $"{language} {key} is empty");
                // Marks are sorted too, so a translation may turn "{0} of {1}" round. Dropping {1}
                // or using it twice changes the sequence and fails.
                Assert.True(Marks(text).SequenceEqual(Marks(translated[key])), $"{language} {key}: \"{translated[key]}\" does not hold the marks of \"{text}\"");
            }
        }
    }

    [Fact]
    public void Each_language_names_itself_in_its_own_words()
    {
        var names = new LanguageService(Packaged, new MemoryLog(), CurrentLanguage.English).LanguageNames
            .Select(language => Open(language).GetFromFile("Setting", "Setting.languageName", "")).ToList();

        Assert.Equal(["English", "Español", "Deutsch", "Français", "Português (Brasil)", "Polski", "Русский"], names);
    }

    private static LanguageService Open(string language) => LanguageFiles.Open(Packaged, language).Service;

    /// <summary>The placeholders, colour tags and line breaks of a text, in a fixed order.</summary>
    private static IEnumerable<string> Marks(string text) => MarkPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Finds numbered placeholders with an optional format, opening and closing colour tags, and
    /// line breaks. The format is part of the match, so {0:N0} and {0} count as different marks.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?color[^>]*>|\n")]
    private static partial Regex MarkPattern();
}
