/*
 * Checks that texts, picture names and text styles on live nodes follow the current language. The
 * constructor builds a TestHost over in-memory language files and makes its platform the one
 * LanguageService uses; tests then switch through CurrentLanguage. Both are shared beyond one
 * test, so Dispose puts back English and a plain headless platform.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Language;

/// <summary>The session's language service and current language.</summary>
public sealed class LanguageTextTests : IDisposable
{
    private readonly TestHost _host;

    public LanguageTextTests()
    {
        var files = LanguageFiles.Sound().Add("Localization/French/Tips.json", """{ "Tips.trick": "Pli +{0}", "Tips.bag": "Sac {0}", "Tips.bags": "Sacs {0}" }""");
        _host = new TestHost(Platform.Headless() with { Texts = files });
        LanguageService.Use(_host.Platform);
    }

    public void Dispose()
    {
        // The language is reset while this host's service is still in use; only then is the
        // service replaced.
        CurrentLanguage.SetLanguage(_host.Runtime, CurrentLanguage.English);
        LanguageService.Use(Platform.Headless());
    }

    private Text Label(Node parent, string key)
    {
        // Sets a file and key but no value, so the placeholder in the text stays visible as {0}.
        var node = new Node(key, parent);
        var text = node.AddComponent<Text>();
        var words = node.AddComponent<LanguageText>();
        words.File = "Tips";
        words.Key = key;
        return text;
    }

    [Fact]
    public void A_text_is_filled_when_it_first_shows_and_again_in_a_new_language()
    {
        var panel = new Node(_host.Runtime, "Panel");
        // The panel is switched off before its children exist, so the texts are not filled while
        // they are being set up.
        panel.SetActive(false);
        var trick = Label(panel, "Tips.trick");
        var bag = new Node("Bag", panel).AddComponent<Text>();
        bag.Node.AddComponent<LanguageText>().SetText("Tips", "Tips.bag", 3);
        Assert.Equal("", trick.Value);

        panel.SetActive(true);
        Assert.Equal("Bid trick +{0}", trick.Value);
        Assert.Equal("Your bag 3", bag.Value);

        CurrentLanguage.SetLanguage(_host.Runtime, "French");
        Assert.Equal("French", LanguageService.Instance.Current.Name);
        Assert.Equal("Pli +{0}", trick.Value);
        // The 3 given to SetText before the panel was shown must be kept, since the new language's
        // text is filled with it again.
        Assert.Equal("Sac 3", bag.Value);
    }

    /// <summary>
    /// Only Chinese has pictures of its own here: its sprite becomes title_chn, while French and
    /// English share the plain title and the _en words.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "_ch", "_chn")]
    [InlineData("French", "_en", "")]
    [InlineData("English", "_en", "")]
    public void The_resource_store_names_its_pictures_for_the_language(string language, string words, string sprite)
    {
        Res.Use(_host.Platform);

        CurrentLanguage.SetLanguage(_host.Runtime, language);

        Assert.Equal(words, Res.WordsCultureSuffixGet());
        Assert.Equal(sprite, Res.SpriteCultureSuffixGet());
        Assert.Equal("title" + sprite, Res.SpriteGet("Setting", "title", isCurrentUICulture: true)!.Name);
    }

    [Fact]
    public void A_title_keeps_its_style_through_a_change_of_language()
    {
        var panel = new Node(_host.Runtime, "Panel");
        var title = UiBuild.Label(panel, "Title", Words.TipsTrick, 0, 0, 100, 40, Look.Title, style: TextStyle.Title);
        var note = UiBuild.Label(panel, "Note", Words.TipsBags, 0, 0, 100, 40, Look.Body);

        CurrentLanguage.SetLanguage(_host.Runtime, "French");

        // The title and the plain note are compared together, so a refresh that gave both the same
        // style would be noticed.
        Assert.Equal((int)TextStyle.Title, title.Style);
        Assert.Equal((int)TextStyle.DefaultFont, note.Style);
        Assert.Equal(("Pli +{0}", "Sacs {0}"), (title.Value, note.Value));
    }
}
