/*
 * Loads GameSettings from a temporary data folder and checks which source wins and what is logged
 * when the file is bad. A test writes the settings file, sets the environment variable or does
 * neither, then calls GameSettingsLoader.Load and compares the whole record with the expected one.
 * Since the environment belongs to the process, the class sits in a collection that does not run
 * in parallel with others, and Dispose clears the variable after each test. MemoryLog collects the
 * messages for the checks.
 */
using Kestrova.Desktop.Hosting;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>The service settings: compiled defaults, then the data folder's settings file, then the environment.</summary>
[Collection(EnvironmentCollection.Name)]
public sealed class GameSettingsLoaderTests : IDisposable
{
    // A setting nothing else in the tests reads, so the environment variable cannot leak into other tests.
    private const string Variable = GameSettingsLoader.EnvironmentPrefix + nameof(GameSettings.SupportMail);

    private readonly string _folder = Directory.CreateTempSubdirectory("settings-").FullName;
    private readonly MemoryLog _log = new();

    private string SettingsFile => Path.Combine(_folder, GameSettingsLoader.FileName);

    public void Dispose()
    {
        // Setting null removes the variable. It is done here and not at the end of a test, so that
        // a failed assertion cannot leave the value behind for the next one.
        Environment.SetEnvironmentVariable(Variable, null);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Without_a_file_or_variables_the_compiled_defaults_hold()
    {
        Assert.Equal(new GameSettings(), GameSettingsLoader.Load(_folder, _log));
        Assert.Equal("", new GameSettings().TimeServerUrl);
        // A missing file is a normal state, so it must not be logged as a problem.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_file_overrides_the_defaults_and_the_environment_overrides_the_file()
    {
        // SupportMail is the only setting given in both places, so it shows the environment
        // winning while the others show the file beating the defaults.
        File.WriteAllText(SettingsFile, """
            { "TimeServerUrl": "http://time.test/now", "SupportMail": "file@kestrova.test", "BannerUnitId": "banner-7",
              "HomeInterstitialUnitId": "home-3", "AttributionAppId": "app-9" }
            """);
        Environment.SetEnvironmentVariable(Variable, "env@kestrova.test");

        var settings = GameSettingsLoader.Load(_folder, _log);

        Assert.Equal(new GameSettings
        {
            TimeServerUrl = "http://time.test/now",
            SupportMail = "env@kestrova.test",
            BannerUnitId = "banner-7",
            HomeInterstitialUnitId = "home-3",
            AttributionAppId = "app-9",
        }, settings);
    }

    /// <summary>
    /// The first text breaks off, the second is not JSON, and the third is valid JSON whose root is
    /// a list where an object is needed.
    /// </summary>
    [Theory]
    [InlineData("""{ "TimeServerUrl": "http://time.test/now", """)]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void A_malformed_file_is_logged_and_the_defaults_and_environment_hold(string text)
    {
        File.WriteAllText(SettingsFile, text);
        Environment.SetEnvironmentVariable(Variable, "env@kestrova.test");

        var settings = GameSettingsLoader.Load(_folder, _log);

        Assert.Equal(new GameSettings { SupportMail = "env@kestrova.test" }, settings);
        Assert.True(_log.Has(LogLevel.Error, GameSettingsLoader.FileName));
        // The log is meant for players, so the parser's own exception wording and type names must
        // not show through.
        Assert.DoesNotMatch(@"LineNumber|BytePosition|System\.|Microsoft\.", string.Join('\n', _log.Lines));
        // Loading must not rewrite or delete a broken file: the user's text stays there to be
        // corrected.
        Assert.Equal(text, File.ReadAllText(SettingsFile));
    }

    public static TheoryData<string, string> ValuesThatAreNotText => new()
    {
        { """{ "BannerUnitId": "banner-7", "TimeServerUrl": { "url": "http://time.test/now" } }""", "line 1: TimeServerUrl should be text in quotes, not an object { … }; its built-in value is used" },
        { """{ "TimeServerUrl": ["http://time.test/now"], "BannerUnitId": "banner-7" }""", "line 1: TimeServerUrl should be text in quotes, not a list [ … ]; its built-in value is used" },
        { """{ "TimeServerUrl": null, "BannerUnitId": "banner-7" }""", "line 1: TimeServerUrl should be text in quotes, not null; its built-in value is used" },
        { """{ "TimeServerUrl": 8080, "BannerUnitId": "banner-7" }""", "line 1: TimeServerUrl should be text in quotes, not the number 8080; its built-in value is used" },
        { "{\n  // the banner\n  \"BannerUnitId\": \"banner-7\",\n  \"timeserverurl\": false,\n}", "line 4: timeserverurl should be text in quotes, not false; its built-in value is used" },
    };

    [Theory]
    [MemberData(nameof(ValuesThatAreNotText))]
    public void A_value_that_is_not_text_is_logged_with_its_line_and_keeps_the_built_in_value(string text, string logged)
    {
        File.WriteAllText(SettingsFile, text);

        var settings = GameSettingsLoader.Load(_folder, _log);

        Assert.Equal(new GameSettings { BannerUnitId = "banner-7" }, settings);
        // Exactly one line: the good setting and the comment in the file must add no message of
        // their own.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal($"'{SettingsFile}' {logged}", line.Message);
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // The padding alone is as long as the limit, so the JSON before it takes the file over.
        // Trailing spaces keep it valid JSON, which leaves size as the only reason to refuse it.
        File.WriteAllText(SettingsFile, """{ "TimeServerUrl": "http://time.test/now" }""" + new string(' ', (int)GameSettingsLoader.MaxFileBytes));

        Assert.Equal(new GameSettings(), GameSettingsLoader.Load(_folder, _log));
        Assert.True(_log.Has(LogLevel.Error, "limit"));
    }
}
