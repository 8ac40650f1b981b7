/*
 * Feeds the language service damaged, partial, missing and duplicated files and checks both the
 * text a lookup gives and the line that is logged. Every case starts from files in memory and
 * opens a new service with its own log, so no row sees another's messages. A fault in the file as
 * a whole is expected as an error, and a fault in one entry as a warning, with the entries around
 * it still in use.
 */
using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Language;

/// <summary>French is current; whatever its tips file does not give soundly comes from English, one key at a time.</summary>
public sealed class LanguageFileTests
{
    private const string FrenchTips = "Localization/French/Tips.json";

    /// <summary>
    /// Trick and Bag are the texts expected with the value 1, so "Pli" or "Sac" tells that a key
    /// came from the French file and "Bid trick" or "Your bag" that it came from English.
    /// </summary>
    public sealed record Damage(string Name, byte[] File, string Trick, string Bag, LogLevel Level, string Logged)
    {
        /// <summary>
        /// Most rows can give their file as a string. The primary constructor takes bytes because
        /// encoding a string cannot produce the invalid sequence that the "not UTF-8" row needs.
        /// </summary>
        public Damage(string name, string file, string trick, string bag, LogLevel level, string logged)
            : this(name, Encoding.UTF8.GetBytes(file), trick, bag, level, logged) { }

        public override string ToString() => Name;
    }

    /// <summary>
    /// Texts read before a break are kept: in the first row "Tips.trick" is complete, so it stays
    /// "Pli +1", while "Tips.bag" has no value and comes from English. In the second row "Sac" is
    /// never closed, so it is dropped as well. The byte 0xC3 opens a two-byte UTF-8 character that
    /// 0x28 cannot finish. The "too large" row has MaxFileBytes letters, and the JSON around them
    /// takes it past the limit.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        new("cut off after the first text", """{ "Tips.trick": "Pli +{0}", "Tips.bag": """, "Pli +1", "Your bag 1", LogLevel.Error, "damaged"),
        new("cut off inside a text", """{ "Tips.trick": "Pli +{0}", "Tips.bag": "Sac""", "Pli +1", "Your bag 1", LogLevel.Error, "damaged"),
        new("text after the object", """{ "Tips.trick": "Pli +{0}" } }""", "Pli +1", "Your bag 1", LogLevel.Error, "damaged"),
        new("not an object", """["Pli +{0}"]""", "Bid trick +1", "Your bag 1", LogLevel.Error, "not a JSON object"),
        new("empty", "", "Bid trick +1", "Your bag 1", LogLevel.Error, "damaged"),
        new("a number where a text belongs", """{ "Tips.trick": 5, "Tips.bag": "Sac {0}" }""", "Bid trick +1", "Sac 1", LogLevel.Warning, "\"Tips.trick\" is not a text"),
        new("an object where a text belongs", """{ "Tips.trick": { "a": "b" }, "Tips.bag": "Sac {0}" }""", "Bid trick +1", "Sac 1", LogLevel.Warning, "\"Tips.trick\" is not a text"),
        new("a key left out", """{ "Tips.bag": "Sac {0}" }""", "Bid trick +1", "Sac 1", LogLevel.Warning, "Localization Key Not Found : Tips.trick"),
        new("not UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'"', (byte)'x', (byte)'"', (byte)'}'], "Bid trick +1", "Your bag 1", LogLevel.Error, "not UTF-8"),
        new("too large", "{\"Tips.trick\": \"" + new string('x', LanguageService.MaxFileBytes) + "\"}", "Bid trick +1", "Your bag 1", LogLevel.Error, "limit"),
        new("with comments and a trailing comma", "{ // tips\n \"Tips.trick\": \"Pli +{0}\", \"Tips.bag\": \"Sac {0}\", }", "Pli +1", "Sac 1", LogLevel.Info, ""),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_partial_file_falls_back_to_English_key_by_key(Damage damage)
    {
        // The sound set has no French file of its own, so the damaged one is all that French has.
        var (service, log) = LanguageFiles.Open(LanguageFiles.Sound().Add(FrenchTips, damage.File), "French");

        Assert.Equal("French", service.Current.Name);
        Assert.Equal(damage.Trick, service.GetFromFile("Tips", "Tips.trick", "", 1));
        Assert.Equal(damage.Bag, service.GetFromFile("Tips", "Tips.bag", "", 1));
        // The one Info row, with comments and a trailing comma, must leave the log wholly empty,
        // since such a file counts as sound.
        if (damage.Level == LogLevel.Info) Assert.Empty(log.Lines);
        else Assert.True(log.Has(damage.Level, damage.Logged), string.Join("\n", log.Lines));
    }

    [Fact]
    public void A_language_without_files_is_logged_and_shows_English()
    {
        // The configuration lists French but the set holds no file for it, so French can be chosen
        // with nothing to read.
        var (service, log) = LanguageFiles.Open(LanguageFiles.Sound(), "French");

        Assert.Equal("Bid trick +7", service.GetFromFile("Tips", "Tips.trick", "", 7));
        Assert.True(log.Has(LogLevel.Error, "Localization Files Not Found : Localization/French/"));
        Assert.True(log.Has(LogLevel.Warning, "Localization File Not Found : Tips"));
    }

    public sealed record Duplicate(string Name, (string Path, string Json)[] Files, string Group, string Text, string Flat, string Logged)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Text is the answer of a lookup by group and Flat that of the one dictionary over all groups.
    /// They part in the second row: the Tips group still gives its own "tip", while Strings keeps
    /// "hint", the text from the Hints file that comes first. The warning names the group and key
    /// that came second.
    /// </summary>
    public static TheoryData<Duplicate> Duplicates => new()
    {
        new("twice in one file", [("Localization/English/Tips.json", """{ "Tips.trick": "first", "Tips.trick": "second" }""")],
            "first", "first", "first", "Duplicate string : Tips : Tips.trick"),
        new("in two groups", [("Localization/English/Hints.json", """{ "Tips.trick": "hint" }"""), ("Localization/English/Tips.json", """{ "Tips.trick": "tip" }""")],
            "tip", "tip", "hint", "Duplicate string : Tips : Tips.trick"),
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_key_found_twice_keeps_its_first_text_and_is_logged(Duplicate duplicate)
    {
        var files = new MemoryTextResources().Add(LanguageService.ConfigPath, """{ "Default": "English" }""");
        foreach (var (path, json) in duplicate.Files) files.Add(path, json);
        var (service, log) = LanguageFiles.Open(files);

        Assert.Equal(duplicate.Text, service.GetFromFile("Tips", "Tips.trick", ""));
        Assert.Equal(duplicate.Flat, service.Strings["Tips.trick"]);
        Assert.True(log.Has(LogLevel.Warning, duplicate.Logged), string.Join("\n", log.Lines));
    }
}
