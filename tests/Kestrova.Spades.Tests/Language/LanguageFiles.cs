/*
 * Gives the language tests a sound set of files in memory and opens a service over any set, paired
 * with the log it writes to.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

/// <summary>A small set of language files in memory: English and French tips, and a service that reads them.</summary>
internal static class LanguageFiles
{
    public const string EnglishTips = """{ "Tips.trick": "Bid trick +{0}", "Tips.bag": "Your bag {0}" }""";

    /// <summary>
    /// Each call builds a new set, so a test may add or replace files freely. "Score.odd" asks for
    /// {1} without a {0}, so formatting it with a single value cannot succeed.
    /// </summary>
    public static MemoryTextResources Sound() => new MemoryTextResources()
        .Add(LanguageService.ConfigPath, """{ "en": "English", "fr": "French", "Default": "English" }""")
        .Add("Localization/English/Tips.json", EnglishTips)
        .Add("Localization/English/Score.json", """
            {
              "Score.nil": "Worth <color=#04EF2C>{0} Pts.</color>, or <color=#FD8772>-{1} Pts.</color>",
              "Score.big": "{0:N0} points on {1:d}",
              "Score.odd": "Worth {1}"
            }
            """);

    public static (LanguageService Service, MemoryLog Log) Open(ITextResources files, string language = CurrentLanguage.English)
    {
        // The log goes in with the constructor, so it also holds what is reported during loading.
        var log = new MemoryLog();
        return (new LanguageService(files, log, language), log);
    }
}
