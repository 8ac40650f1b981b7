/*
 * Checks how LanguageService chooses its current language from the configuration file and the
 * language asked for. Each Setup row builds text resources in memory, opens the service through
 * LanguageFiles, then compares the chosen name, a text read in that language and the log. A last
 * test reads the lists of languages and files from a sound configuration.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

public sealed class ConfigurationTests
{
    /// <summary>
    /// A null Config means that no configuration file is added at all. An empty Error means that
    /// the log must hold no error line.
    /// </summary>
    public sealed record Setup(string Name, string? Config, string Asked, string Current, string Error = "")
    {
        /// <summary>
        /// Gives the test runner the row's name to show in place of the whole record.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Setup> Setups => new()
    {
        new("the asked language is listed", """{ "en": "English", "fr": "French" }""", "French", "French"),
        new("an unlisted language gets the default", """{ "fr": "French", "Default": "French" }""", "German", "French"),
        new("neither the asked language nor a default", """{ "fr": "French" }""", "English", "English", "Invalid Language English"),
        new("no configuration", null, "French", "English", "Invalid Language English"),
        new("a damaged configuration", """{ "fr": """, "French", "English", "Invalid Language English"),
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_current_language_is_the_asked_one_else_the_default_else_English(Setup setup)
    {
        // Both languages have their texts in every row, so only the configuration decides the
        // outcome.
        var files = new MemoryTextResources()
            .Add("Localization/English/Tips.json", LanguageFiles.EnglishTips)
            .Add("Localization/French/Tips.json", """{ "Tips.trick": "Pli +{0}" }""");
        if (setup.Config is not null) files.Add(LanguageService.ConfigPath, setup.Config);

        var (service, log) = LanguageFiles.Open(files, setup.Asked);

        Assert.Equal(setup.Current, service.Current.Name);
        // Reading a text shows that the files loaded belong to the language named, and that 3
        // fills the placeholder.
        Assert.Equal(setup.Current == "French" ? "Pli +3" : "Bid trick +3", service.GetFromFile("Tips", "Tips.trick", "", 3));
        if (setup.Error.Length > 0) Assert.True(log.Has(LogLevel.Error, setup.Error), string.Join("\n", log.Lines));
        else Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_configuration_lists_its_languages_once_in_file_order()
    {
        var (service, _) = LanguageFiles.Open(LanguageFiles.Sound());

        Assert.Equal(["English", "French"], service.LanguageNames);
        Assert.Equal(new LanguageInfo("French"), service.Languages[1]);
        Assert.Equal(["Score", "Tips"], service.Files);
    }
}
