/*
 * Checks the three ways a text is looked up: by group and key, by key alone, and straight into a
 * text element. The lookups run against the sound files, and the result is read together with the
 * log, since a fallback or an unformatted text is a normal return value and only the log tells why
 * it came.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

public sealed class LookupTests
{
    public sealed record Lookup(string Name, string Group, string Key, object?[]? Args, string Expected, LogLevel? Level = null, string Logged = "")
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// An empty value list and a null one both leave the braces alone. In "Score.nil" the second
    /// placeholder has a minus before it, so 75 given twice reads 75 and then -75. "Score.odd"
    /// wants the value at index 1, but [5] has only index 0, so the raw text comes back with an
    /// error and not the fallback, which is kept for a missing key or group.
    /// </summary>
    public static TheoryData<Lookup> Lookups => new()
    {
        new("a placeholder with one value", "Tips", "Tips.trick", [100], "Bid trick +100"),
        new("no values: braces kept", "Tips", "Tips.trick", [], "Bid trick +{0}"),
        new("no value list at all: braces kept", "Tips", "Tips.bag", null, "Your bag {0}"),
        new("a negative value", "Tips", "Tips.bag", [-25], "Your bag -25"),
        new("two values inside colour spans", "Score", "Score.nil", [75, 75], "Worth <color=#04EF2C>75 Pts.</color>, or <color=#FD8772>-75 Pts.</color>"),
        new("numbers and dates as en-US prints them", "Score", "Score.big", [1234567, new DateTime(2024, 3, 5)], "1,234,567 points on 3/5/2024"),
        new("a placeholder without its value: the text as it is", "Score", "Score.odd", [5], "Worth {1}", LogLevel.Error, "Score : Score.odd"),
        new("a missing key: the fallback", "Tips", "Tips.none", [1], "fallback", LogLevel.Warning, "Localization Key Not Found : Tips.none"),
        new("a missing group: the fallback", "Nope", "Tips.trick", [1], "fallback", LogLevel.Warning, "Localization File Not Found : Nope"),
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_gives_the_formatted_text_or_the_fallback(Lookup lookup)
    {
        var (service, log) = LanguageFiles.Open(LanguageFiles.Sound());

        Assert.Equal(lookup.Expected, service.GetFromFile(lookup.Group, lookup.Key, "fallback", lookup.Args));

        // A row without a Level expects a silent lookup, so a stray warning fails it even when the
        // text is right.
        if (lookup.Level is { } level) Assert.True(log.Has(level, lookup.Logged), string.Join("\n", log.Lines));
        else Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_is_found_in_any_group_and_a_missing_one_is_logged_with_the_language()
    {
        var (service, log) = LanguageFiles.Open(LanguageFiles.Sound());

        // No group is named here: the service finds the key in the Score file by itself, and with
        // no values the text keeps its {1}.
        Assert.Equal("Worth {1}", service.GetStringByKey("Score.odd", "fallback"));
        Assert.Equal("fallback", service.GetStringByKey("Tips.none", "fallback"));
        // This message carries the language name, which the one from GetFromFile does not, so it
        // shows which lookup complained.
        Assert.True(log.Has(LogLevel.Warning, "Localization Key Not Found English : Tips.none "));
    }

    [Fact]
    public void A_text_element_shows_the_text_of_a_key_filled_with_its_values()
    {
        var (service, _) = LanguageFiles.Open(LanguageFiles.Sound());
        var host = new Engine.Testing.TestHost();
        var node = new Engine.Node(host.Runtime, "Label");
        var text = node.AddComponent<Engine.Text>();

        // The service is handed the node and finds the text component on it.
        service.UpdateText(node, "Tips.trick", 100);

        Assert.Equal("Bid trick +100", text.Value);
    }
}
