/*
 * Damages the stored records on disk in many ways, opens the store again as a restart would, and
 * checks which copy the game ends up with. The constructor saves twice with different markers, so
 * statistics_game_played tells the main file, the backup and the defaults apart. Most tests spoil
 * only the game record in the main file; some delete the backup as well. HTGameData and
 * CommonSetting are process-wide instances, which Dispose resets.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Scripts.Data;

/// <summary>
/// Damaged or lost stored records never crash the game and never cost data: the store's previous copy is used when
/// it can be read, else the defaults, and the damaged value stays on disk, kept aside once a save replaces it.
/// </summary>
public sealed class DamagedRecordTests : IDisposable
{
    // Tells the three possible outcomes apart: the current copy, the previous one, the defaults.
    private const int Current = 2, Previous = 1, Defaults = 0;

    private readonly StoreFolder _folder = new();
    /// <summary>
    /// The current game record exactly as stored, scrambled; the damages are made from this string.
    /// </summary>
    private readonly string _good;
    private readonly string _userId;

    /// <summary>Two saves, so the main file holds the current records and the backup the previous ones.</summary>
    public DamagedRecordTests()
    {
        var store = _folder.Open();
        // The order matters: the second save pushes the first into the backup, leaving 1 there and
        // 2 in the main file. The state is set to Start because the default is LevelClear, which
        // gives a second sign of a fall to the defaults.
        foreach (var marker in new[] { Previous, Current })
        {
            HTGameData.Instance.statistics_game_played = marker;
            HTGameData.Instance.state = GameState.Start;
            CommonSetting.Instance.CardBack = marker;
            Records.SaveAll();
        }
        _good = store.Get(HTGameData.Key)!;
        _userId = CommonSetting.Instance.UserId;
    }

    public void Dispose()
    {
        _folder.Dispose();
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    /// <summary>
    /// Carries the Current marker, so a damaged record accepted by mistake would show up as 2. The
    /// other fields keep their defaults, which the replacements below search for.
    /// </summary>
    private static string GoodXml() => SerializerHelper.Serialize(new HTGameData { statistics_game_played = Current });

    /// <summary>
    /// A stored value has a 16-character key inserted at its length modulo 16. Adding 16 characters
    /// does not change that remainder, so s.Length % 16 finds the key again in the finished string.
    /// The early rows spoil this outer form; the rows called validly scrambled unscramble well and
    /// must fail later, when the content is read.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "key moved one place on", s => s.Remove(s.Length % 16, 16).Insert(s.Length % 16 + 1, s.Substring(s.Length % 16, 16)) },
        { "key left out", s => s.Remove(s.Length % 16, 16) },
        { "not Base64", s => s.Replace(s[s.Length / 2], '*') },
        { "too short for a key", _ => "abc" },
        { "one character less", s => s[..^1] },
        { "invalid XML, validly scrambled", _ => Security.Encrypt("<HTGameData><state>Start</sta") },
        { "wrong type, validly scrambled", _ => Security.Encrypt(GoodXml().Replace("<round>1</round>", "<round>one</round>")) },
        { "unknown state, validly scrambled", _ => Security.Encrypt(GoodXml().Replace("<state>LevelClear</state>", "<state>Sleeping</state>")) },
        { "another record, validly scrambled", _ => Security.Encrypt(SerializerHelper.Serialize(new CommonSetting())) },
        { "a DTD, validly scrambled", _ => Security.Encrypt("""<!DOCTYPE HTGameData [<!ENTITY x "Start">]><HTGameData><state>&x;</state></HTGameData>""") },
        { "not UTF-8, validly scrambled", _ => ScrambleBytes([0x3C, 0xFF, 0xFE, 0x3E]) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_falls_back_to_the_previous_copy_and_stays_on_disk(string damage, Func<string, string> damaged)
    {
        var bad = damaged(_good);
        _folder.SetValue(HTGameData.Key, bad);

        _folder.Open();

        Assert.Equal(Previous, HTGameData.Instance.statistics_game_played);
        // The settings record in the same file is sound and must keep its current value: the
        // fallback works record by record, not for the whole file.
        Assert.Equal(Current, CommonSetting.Instance.CardBack);
        Assert.True(_folder.Log.Has(LogLevel.Error, HTGameData.Key), damage);
        // Opening must not write: the damaged value is still there, unchanged, after the fallback.
        Assert.Equal(bad, _folder.ReadFile(_folder.MainFile)[HTGameData.Key]);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Without_a_readable_previous_copy_a_damaged_record_starts_from_the_defaults(string damage, Func<string, string> damaged)
    {
        var bad = damaged(_good);
        _folder.SetValue(HTGameData.Key, bad);
        // With the backup gone only the defaults are left, so the same damages now lead to 0 and
        // LevelClear.
        File.Delete(_folder.BackupFile);

        _folder.Open();

        Assert.Equal(Defaults, HTGameData.Instance.statistics_game_played);
        Assert.Equal(GameState.LevelClear, HTGameData.Instance.state);
        Assert.True(_folder.Log.Has(LogLevel.Error, "defaults"), damage);
        Assert.Equal(bad, _folder.ReadFile(_folder.MainFile)[HTGameData.Key]);
    }

    [Fact]
    public void Every_truncation_of_a_stored_record_gives_the_defaults_and_stays_on_disk()
    {
        File.Delete(_folder.BackupFile);
        var outcomes = new HashSet<(int, GameState)>();
        // Starts at 1 because an empty value counts as a lost record, which has its own test. The
        // last round leaves the record one character short, the value compared at the end.
        for (var length = 1; length < _good.Length; length++)
        {
            _folder.SetValue(HTGameData.Key, _good[..length]);
            _folder.Open();
            outcomes.Add((HTGameData.Instance.statistics_game_played, HTGameData.Instance.state));
        }

        // The set keeps distinct outcomes only, so a single entry proves that every length ended
        // the same way.
        Assert.Equal([(Defaults, GameState.LevelClear)], outcomes);
        Assert.Equal(_good[..^1], _folder.ReadFile(_folder.MainFile)[HTGameData.Key]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Random_byte_flips_in_the_file_never_crash_and_never_touch_the_file(int seed)
    {
        var random = new Random(seed);
        var bytes = File.ReadAllBytes(_folder.MainFile);
        // Gives one to three flips: seed 1 makes 2, seed 2 makes 3 and seed 3 makes 1. The XOR
        // value is never 0, so each flip really changes its byte.
        for (var flips = 0; flips < seed % 3 + 1; flips++)
            bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        File.WriteAllBytes(_folder.MainFile, bytes);

        _folder.Open();

        // A flip may hit either record, or a spot that harms neither, so each of the three
        // outcomes is allowed; a mixed-up value is not.
        Assert.Contains(HTGameData.Instance.statistics_game_played, new[] { Current, Previous, Defaults });
        Assert.Contains(CommonSetting.Instance.CardBack, new[] { Current, Previous, 0 });
        Assert.Equal(bytes, File.ReadAllBytes(_folder.MainFile));
    }

    [Fact]
    public void The_next_save_replaces_the_damaged_value_and_the_game_goes_on()
    {
        _folder.SetValue(HTGameData.Key, "garbage");
        _folder.Open();
        HTGameData.Instance.statistics_game_won = 9;

        Records.SaveAll();
        _folder.Open();

        // The 1 shows that play went on from the backup's record, and the 9 that the change made
        // afterwards was saved over the garbage.
        Assert.Equal((Previous, 9), (HTGameData.Instance.statistics_game_played, HTGameData.Instance.statistics_game_won));
        Assert.DoesNotContain(_folder.Log.Lines, line => line.Level == LogLevel.Error);
    }

    public static TheoryData<string> Losses => new() { "an empty file store", "an empty record", "a missing record" };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_record_comes_from_the_backup_and_the_file_that_lost_it_never_replaces_the_backup(string loss)
    {
        // The first case loses both records, the other two only the game record. The default
        // branch stands for the missing record.
        switch (loss)
        {
            case "an empty file store":
                File.WriteAllText(_folder.MainFile, "{}");
                break;
            case "an empty record":
                _folder.SetValue(HTGameData.Key, "");
                break;
            default:
                _folder.RemoveValue(HTGameData.Key);
                break;
        }
        // Both files are copied before opening, because the later checks compare them byte for
        // byte after a save.
        var lost = File.ReadAllBytes(_folder.MainFile);
        var backup = File.ReadAllBytes(_folder.BackupFile);

        _folder.Open();

        Assert.Equal(Previous, HTGameData.Instance.statistics_game_played);
        Assert.Equal(GameState.Start, HTGameData.Instance.state);
        // With the empty store this id can only come from the backup; a newly made settings record
        // would not match it.
        Assert.Equal(_userId, CommonSetting.Instance.UserId);
        Assert.True(_folder.Log.Has(LogLevel.Warning, $"'{HTGameData.Key}' is "), loss);
        Records.SaveAll();
        // A save normally turns the main file into the backup. Here that would overwrite the only
        // good copy, so the backup must stay as it was and the faulty file goes to the .damaged
        // name.
        Assert.Equal(backup, File.ReadAllBytes(_folder.BackupFile));
        Assert.Equal(lost, File.ReadAllBytes(_folder.MainFile + ".damaged"));
        _folder.Open();
        Assert.Equal(Previous, HTGameData.Instance.statistics_game_played);
    }

    [Fact]
    public void The_backup_copy_of_the_game_record_can_be_read_beside_the_current_one()
    {
        _folder.Open();

        Assert.Equal(Previous, HTGameData.ReadBackup()?.statistics_game_played);
        // Reading the backup must leave the live instance alone, which still holds 2.
        Assert.Equal(Current, HTGameData.Instance.statistics_game_played);
        File.Delete(_folder.BackupFile);
        Assert.Null(HTGameData.ReadBackup());
    }

    /// <summary>
    /// Builds a stored value by the same recipe, with the key serving as the initialisation vector
    /// too. Four plain bytes pad to 16, which make 24 Base64 characters; 24 % 16 = 8, so the key
    /// goes in at index 8. The result has 40 characters, and 40 % 16 is again 8.
    /// </summary>
    private static string ScrambleBytes(byte[] plain)
    {
        // Security only scrambles text, so build the stored form by hand around bytes that are not UTF-8.
        const string key = "ABCDEFGHIJKLMNOP";
        var keyBytes = System.Text.Encoding.UTF8.GetBytes(key);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = keyBytes;
        var text = Convert.ToBase64String(aes.EncryptCbc(plain, keyBytes, System.Security.Cryptography.PaddingMode.PKCS7));
        return text.Insert(text.Length % 16, key);
    }
}
