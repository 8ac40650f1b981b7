/*
 * Covers the language setting from both ends: tapping through the languages in the settings panel,
 * and starting a session on a stored record prepared by hand. The first test follows the visible
 * texts and the stored name after each tap. The second writes its record before the session is
 * created, since the language is expected to be right from the start.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>The language row of the settings: it steps through the shipped languages, every text follows at once, and the choice is stored by name.</summary>
public sealed class LanguageSettingTests : StoreTests
{
    [Fact]
    public void The_language_button_steps_through_every_language_and_every_text_follows()
    {
        var session = new Session(Store, teamMode: false, seed: 3, scene: SplashScene.Name);
        session.Host.RunFor(1);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{SplashScene.Name}/Setting")!);
        session.Host.RunFor(ScreenTable.Settle);
        var panel = session.Host.Runtime.Root.Find($"{SplashScene.Name}/SettingView/Panel")!;
        // Looks the text up afresh on each call, so it returns what the row shows after the latest
        // tap.
        string Shown(string name) => panel.Find(name)!.GetComponentInChildren<Text>()!.Value;
        Assert.Equal("English", Shown("LanguageName"));
        Assert.Equal("Game speed", Shown("Speed"));

        (string Language, string Name, string Speed)[] steps =
        [
            ("Spanish", "Español", "Velocidad"), ("German", "Deutsch", "Spieltempo"), ("French", "Français", "Vitesse du jeu"),
            ("BrazilianPortuguese", "Português (Brasil)", "Velocidade"), ("Polish", "Polski", "Tempo gry"),
            ("Russian", "Русский", "Скорость игры"), ("English", "English", "Game speed"),
        ];
        // The list starts from the language after English and ends with English, so the seventh
        // tap also proves that the button wraps round.
        foreach (var (language, name, speed) in steps)
        {
            session.Host.Tap(panel.Find("LanguageName")!);
            Assert.Equal((name, speed), (Shown("LanguageName"), Shown("Speed")));
            // The records are forgotten before the name is read, so the check does not rest on the
            // settings object that the tap changed.
            Session.ForgetRecords();
            Assert.Equal(language, CommonSetting.Instance.Language);
        }
        Assert.DoesNotContain(session.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// An empty entry removes the element altogether, which gives English without an error. An
    /// element that is present must match a shipped name exactly: "polish" in lower case, an
    /// unknown name and an empty element all fall back to English and are logged.
    /// </summary>
    public static TheoryData<string, string, bool> StoredNames => new()
    {
        { "", "English", false },
        { "<Language>Polish</Language>", "Polish", false },
        { "<Language>Russian</Language>", "Russian", false },
        { "<Language>Klingon</Language>", "English", true },
        { "<Language>polish</Language>", "English", true },
        { "<Language></Language>", "English", true },
    };

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void The_stored_language_shows_from_the_start_and_one_not_shipped_shows_English_and_says_so(string element, string expected, bool logged)
    {
        // CardBack is set to 5 as a witness: it must survive, showing that a bad language does not
        // cost the player the rest of the settings.
        var xml = SerializerHelper.Serialize(new CommonSetting { CardBack = 5 });
        const string storedEnglish = "<Language>English</Language>";
        // Replace does nothing when its text is missing, so without this check the rows could all
        // end up testing plain English.
        Assert.Contains(storedEnglish, xml);
        Store.Set(CommonSetting.Key, Security.Encrypt(xml.Replace(storedEnglish, element)));

        var session = new Session(Store, teamMode: false, seed: 3, scene: SplashScene.Name);

        Assert.Equal(expected, CommonSetting.Instance.Language);
        Assert.Equal(expected, LanguageService.Instance.Current.Name);
        // The element is passed as the message so that a failure names the row it came from.
        Assert.True(logged == session.Log.Has(LogLevel.Error, "language"), element);
        Assert.Equal(5, CommonSetting.Instance.CardBack);
    }
}
