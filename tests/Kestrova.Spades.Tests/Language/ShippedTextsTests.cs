/*
 * Opens the packaged English texts and looks up what the game needs from them. The keys come from
 * a short table of texts with values and, by reflection, from the fields of Words. Each case opens
 * its own service and log, so an unwanted log line belongs to that case alone.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

/// <summary>The English files the game ships: they load cleanly and hold every text the game asks for.</summary>
public sealed class ShippedTextsTests
{
    private static (LanguageService Service, MemoryLog Log) Shipped() => LanguageFiles.Open(new PackagedTextResources());

    [Fact]
    public void The_English_files_load_without_a_warning()
    {
        var (service, log) = Shipped();

        Assert.Equal(CurrentLanguage.English, service.Current.Name);
        Assert.Contains("Tips", service.Files);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The value passed is positive even where a minus is expected, so the sign has to come from
    /// the shipped text: 75 must show as -75.
    /// </summary>
    public static TheoryData<string, string, int, string> NamedTexts => new()
    {
        { "Tips", "Tips.trick", 10, "+10" },
        { "Tips", "Tips.overtrick", 1, "+1" },
        { "Score", "Score.made", 10, "+10" },
        { "Score", "Score.over", 1, "+1" },
        { "Score", "Score.missed", 10, "-10" },
        { "Score", "Score.nilLine", 75, "-75" },
    };

    [Theory]
    [MemberData(nameof(NamedTexts))]
    public void The_tip_and_scoring_texts_take_their_value(string group, string key, int value, string shown)
    {
        var (service, log) = Shipped();

        Assert.Contains(shown, service.GetFromFile(group, key, "", value));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Passes field names, so each key is a case of its own and a new public field in Words is
    /// covered at once.
    /// </summary>
    public static TheoryData<string> KeysOfTheCode => [.. typeof(Words).GetFields().Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(KeysOfTheCode))]
    public void Every_text_the_code_looks_up_is_shipped_in_its_group(string name)
    {
        var (service, log) = Shipped();
        var words = (TextKey)typeof(Words).GetField(name)!.GetValue(null)!;

        Assert.StartsWith(words.File + ".", words.Key);
        // The empty string is the fallback handed in, so getting it back means the text was not
        // found.
        Assert.NotEqual("", service.GetFromFile(words.File, words.Key, ""));
        Assert.Empty(log.Lines);
    }
}
