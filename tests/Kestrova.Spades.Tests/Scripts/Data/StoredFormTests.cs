/*
 * Checks the stored form of the two records and the pause time by writing through one opening of a
 * store folder and reading through the next. Most cases change the static Instance, save, open the
 * folder again and look at what Instance then holds. Others unscramble the stored text with their
 * own AES code, so that a mistake shared by Encrypt and Decrypt would still be noticed. Dispose
 * resets both records, because they outlive a test.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Kestrova.Spades.Tests.Scripts.Data;

/// <summary>The records as they sit in the store: scrambled XML that comes back field for field.</summary>
public sealed class StoredFormTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>Unscrambles a stored value the way the format is defined, independently of <see cref="Security"/>.</summary>
    private static string Unscramble(string stored)
    {
        // The 16 key characters sit inside the Base64 text, and adding 16 leaves the length mod 16
        // unchanged, so the position can be found again from the stored text. For example, 24
        // Base64 characters and the key make 40; 40 % 16 is 8, so the key takes indexes 8 to 23.
        // The same bytes serve as AES key and as initialization vector.
        var position = stored.Length % 16;
        var key = Encoding.UTF8.GetBytes(stored.Substring(position, 16));
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(stored.Remove(position, 16)), key, PaddingMode.PKCS7));
    }

    [Fact]
    public void Every_stored_field_of_both_records_comes_back_after_a_restart()
    {
        _folder.Open();
        var data = HTGameData.Instance;
        RecordFields.FillDistinct(data);
        data.gift_dict = new() { ["a"] = 1, ["b"] = -2 };
        // This is the text a save builds from gift_dict above, so the description taken before the
        // save still matches the one after loading.
        data.gift_string = "a#1&b#-2";
        data.archive_string = "first#trickster&second#fighter";
        var setting = CommonSetting.Instance;
        RecordFields.FillDistinct(setting);
        // Kept clear of the load repairs, which would rightly change them.
        setting.ShowMoveMask = setting.UpdateWinAnimation = true;
        (setting.CardFace, setting.CardBack, setting.Background) = (6, 13, 12);
        // The descriptions are taken before the folder is reopened, since Instance afterwards
        // stands for the loaded record.
        var expectedData = RecordFields.Describe(data);
        var expectedSetting = RecordFields.Describe(setting);

        Records.SaveAll();
        _folder.Open();

        Assert.Equal(expectedData, RecordFields.Describe(HTGameData.Instance));
        Assert.Equal(expectedSetting, RecordFields.Describe(CommonSetting.Instance));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = -2 }, HTGameData.Instance.gift_dict);
        // archieve_dict was not filled here; loading builds it from archive_string, splitting
        // entries at the ampersand and key from value at the hash.
        Assert.Equal(new Dictionary<string, string> { ["first"] = "trickster", ["second"] = "fighter" }, HTGameData.Instance.archieve_dict);
        Assert.Empty(_folder.Log.Lines);
    }

    [Fact]
    public void The_stored_record_is_scrambled_xml_with_one_element_per_field_and_typed_list_items()
    {
        var store = _folder.Open();
        var data = HTGameData.Instance;
        data.all_card = ["Spade|14", "Heart|2"];
        data.player_bids = [3, 0];
        data.player_choose_bid = [true, false];
        data.hasSpadesBroken = true;
        Records.SaveAll();

        var stored = store.Get(HTGameData.Key)!;
        var xml = Unscramble(stored);
        var root = XDocument.Parse(xml).Root!;

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml);
        Assert.Contains("\n  <state>LevelClear</state>", xml);
        Assert.Equal(nameof(HTGameData), root.Name.LocalName);
        // LINQ to XML counts namespace declarations as attributes, so this also rules out the xsi
        // and xsd ones that XmlSerializer adds by default.
        Assert.Empty(root.Attributes());
        // The sequences are compared in order, so a field that is added, dropped or moved in the
        // XML without the same change in RecordFields.Stored fails here.
        Assert.Equal(RecordFields.Stored(typeof(HTGameData)).Select(f => f.Name), root.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(["string", "string"], root.Element("all_card")!.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(["3", "0"], root.Element("player_bids")!.Elements("int").Select(e => e.Value));
        Assert.Equal(["true", "false"], root.Element("player_choose_bid")!.Elements("boolean").Select(e => e.Value));
        Assert.Equal("true", root.Element("hasSpadesBroken")!.Value);
        Assert.Equal("0001-01-01T00:00:00", root.Element("OpenDateTime")!.Value);
        // The dictionary itself is not written; its entries travel in gift_string.
        Assert.Null(root.Element("gift_dict"));
        Assert.Equal(nameof(CommonSetting), XDocument.Parse(Unscramble(store.Get(CommonSetting.Key)!)).Root!.Name.LocalName);
    }

    [Fact]
    public void Each_save_draws_a_fresh_key_hidden_at_the_length_mod_16()
    {
        var store = _folder.Open();
        HTGameData.Instance.Save();
        var first = store.Get(HTGameData.Key)!;
        HTGameData.Instance.Save();
        var second = store.Get(HTGameData.Key)!;

        // The contents are the same in both saves, so only the newly drawn key can make the stored
        // texts differ.
        Assert.NotEqual(first, second);
        Assert.Equal(Unscramble(first), Unscramble(second));
        foreach (var stored in new[] { first, second })
        {
            var key = stored.Substring(stored.Length % 16, 16);
            Assert.All(key, c => Assert.Contains(c, Security.KeySeed));
            Assert.Equal(Unscramble(stored), Security.Decrypt(stored));
        }
        Assert.Equal(64, Security.KeySeed.Distinct().Count());
    }

    [Theory]
    [InlineData("a:1,b:2", "a#1&b#2")]
    [InlineData("", "")]
    [InlineData("solo:-5", "solo#-5")]
    public void Gift_entries_are_stored_as_key_hash_value_joined_by_ampersands(string entries, string expected)
    {
        _folder.Open();
        var data = HTGameData.Instance;
        // Removing empty entries lets the empty case skip the loop, so Save runs with no gifts and
        // must give an empty string.
        foreach (var entry in entries.Split(',', StringSplitOptions.RemoveEmptyEntries))
            data.gift_dict[entry.Split(':')[0]] = int.Parse(entry.Split(':')[1]);
        data.Save();

        Assert.Equal(expected, data.gift_string);
    }

    /// <summary>
    /// Reading stops at the first entry it cannot take: b#x has no number, b has no hash, and a
    /// second a repeats a key. What follows is dropped, so c#3 is lost although it is well formed.
    /// </summary>
    [Theory]
    [InlineData("a#1&b#x&c#3", "a:1")]
    [InlineData("a#1&b&c#3", "a:1")]
    [InlineData("a#1&a#2", "a:1")]
    public void A_malformed_gift_entry_keeps_the_entries_before_it_and_the_rest_of_the_record(string giftString, string kept)
    {
        _folder.Open();
        HTGameData.Instance.statistics_game_won = 7;
        // The replacement relies on an empty gift_string being written as a self-closing element.
        // The ampersands must be escaped, or the whole record would be invalid XML instead of just
        // this field being malformed.
        var xml = SerializerHelper.Serialize(HTGameData.Instance).Replace("<gift_string />", $"<gift_string>{giftString.Replace("&", "&amp;")}</gift_string>");
        _folder.Open().Set(HTGameData.Key, Security.Encrypt(xml));

        var data = HTGameData.Instance;
        Assert.Equal(kept, string.Join(",", data.gift_dict.Select(e => $"{e.Key}:{e.Value}")));
        Assert.Equal(7, data.statistics_game_won);
        Assert.Contains(_folder.Log.Lines, line => line.Message.Contains(nameof(HTGameData.gift_string)));
    }

    [Fact]
    public void Settings_from_an_older_copy_are_repaired_and_always_have_an_installation_id()
    {
        var store = _folder.Open();
        var setting = CommonSetting.Instance;
        setting.UserId = "";
        setting.ScoreMode = 0;
        setting.Background = 3;
        setting.CardFace = 4;
        setting.CardBack = 5;
        // Both animation flags are off here, and the load must turn both on along with the move
        // mask.
        setting.UpdateWinAnimation = setting.WinAnimation = setting.ShowMoveMask = false;
        setting.Save();
        store.Flush();

        _folder.Open();
        var loaded = CommonSetting.Instance;

        Assert.True(Guid.TryParse(loaded.UserId, out _));
        // A score mode of 0 becomes 100, and background 3 and card face 4 go back to 0, while card
        // back 5 is kept.
        Assert.Equal((100, 0, 0, 5), (loaded.ScoreMode, loaded.Background, loaded.CardFace, loaded.CardBack));
        Assert.True(loaded.WinAnimation && loaded.UpdateWinAnimation && loaded.ShowMoveMask);
    }

    /// <summary>
    /// Face 7 and back 14 are the first values past the end, as 6 and 13 survive a reload in the
    /// field for field test. Negative values are tried for the back and the scene.
    /// </summary>
    [Theory]
    [InlineData(99, 14, -1)]
    [InlineData(7, -3, 14)]
    public void Theme_choices_outside_their_lists_load_as_the_first_item(int face, int back, int scene)
    {
        var store = _folder.Open();
        var setting = CommonSetting.Instance;
        (setting.CardFace, setting.CardBack, setting.Background) = (face, back, scene);
        setting.Save();
        store.Flush();

        _folder.Open();
        var loaded = CommonSetting.Instance;

        Assert.Equal((0, 0, 0), (loaded.CardFace, loaded.CardBack, loaded.Background));
    }

    [Fact]
    public void The_pause_time_is_stored_as_ticks_and_an_unreadable_one_is_ignored()
    {
        var store = _folder.Open();
        Assert.Null(Records.ReadPauseTime());

        var left = new DateTime(2026, 12, 24, 18, 30, 5, DateTimeKind.Local);
        Records.WritePauseTime(left);
        Assert.Equal(left.Ticks.ToString(), store.Get(Records.PauseTimeKey));
        // DateTime equality compares ticks and not the Kind, so this shows that the moment
        // survives, not that it comes back as local time.
        Assert.Equal(left, Records.ReadPauseTime());

        // Text that is no number gives null, as a missing value does, but is also logged under the
        // key's name.
        store.Set(Records.PauseTimeKey, "yesterday");
        Assert.Null(Records.ReadPauseTime());
        Assert.True(_folder.Log.Has(Kestrova.Engine.Ports.LogLevel.Error, Records.PauseTimeKey));
    }

    [Fact]
    public void A_first_start_has_the_default_records()
    {
        _folder.Open();
        var data = HTGameData.Instance;

        Assert.Equal(GameState.LevelClear, data.state);
        Assert.Equal(1, data.round);
        Assert.Equal(1, data.rating_shown_type);
        Assert.Equal(0, data.playTotalTime);
        Assert.True(data.newUser);
        Assert.Equal("00:00:00", data.playTimeShow);
        Assert.Equal(DateTime.MinValue, data.OpenDateTime);
        Assert.True(CommonSetting.Instance.RefreshCollectSite);
        Assert.Equal(1f, CommonSetting.Instance.speed);
    }
}
