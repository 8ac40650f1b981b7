using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Language;

/// <summary>The language service and the current language are process-wide.</summary>
[Collection(Table.SharedStateCollection.Name)]
public sealed class LanguageTextTests : IDisposable
{
    private readonly TestHost _host;

    public LanguageTextTests()
    {
        var files = LanguageFiles.Sound().Add("Localization/French/Tips.json", """{ "Tips.trick": "Pli +{0}", "Tips.bag": "Sac {0}" }""");
        _host = new TestHost(Platform.Headless() with { Texts = files });
        LanguageService.Use(_host.Platform);
    }

    public void Dispose()
    {
        CurrentLanguage.SetLanguage(_host.Runtime, CurrentLanguage.English);
        LanguageService.Use(Platform.Headless());
    }

    private Text Label(Node parent, string key)
    {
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
        Assert.Equal("Sac 3", bag.Value);
    }
}
