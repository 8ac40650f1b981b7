/*
 * Damages real record files on disk, opens the menu on them and checks the notice the player gets.
 * The constructor writes a main file and a backup, Damage breaks them in the way a case names, and
 * OpenMenu starts a session that has to read them afresh. Records are static, so they are
 * forgotten before each opening and after each test.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>
/// A saved game that could not be read is told on the menu once: which copy took its place, or that a new record was
/// started and where the damaged one is kept.
/// </summary>
public sealed class RecordRecoveryNoticeTests : IDisposable
{
    /// <summary>
    /// The time in this text is BackupSaved, 21:30 on 4 May 2026, in month-first, 12-hour form;
    /// change the two together.
    /// </summary>
    private const string Restored = "Your saved game could not be read; the copy from 5/4/2026 9:30 PM was restored.";
    private const string Restarted = "Your saved game could not be read; a new record was started, the damaged one is kept as records.json.damaged.";

    private static readonly DateTime BackupSaved = new(2026, 5, 4, 21, 30, 0);

    private readonly StoreFolder _folder = new();

    /// <summary>Two saves: the main file holds the current records and the backup the previous ones.</summary>
    public RecordRecoveryNoticeTests()
    {
        _folder.Open();
        foreach (var played in new[] { 1, 2 })
        {
            HTGameData.Instance.statistics_game_played = played;
            Records.SaveAll();
        }
        // Comes after both saves, since a save would give the file a new time, and fixes the time
        // that the message quotes.
        File.SetLastWriteTime(_folder.BackupFile, BackupSaved);
    }

    public void Dispose()
    {
        _folder.Dispose();
        Session.ForgetRecords();
    }

    /// <summary>
    /// Null means that no notice is expected. A game record missing from a file that is still there
    /// counts as damage, but with both files gone it is a first start and nothing was lost. Without
    /// a usable backup the outcome changes from restored to restarted.
    /// </summary>
    public static TheoryData<string, string?> Damages => new()
    {
        { "nothing", null },
        { "records.json not JSON", Restored },
        { "the game record unreadable", Restored },
        { "the game record missing", Restored },
        { "both files not JSON", Restarted },
        { "the game record unreadable, no backup", Restarted },
        { "records.json not JSON, no backup", Restarted },
        { "a first start", null },
    };

    private void Damage(string damage)
    {
        // The ending of the name removes the backup, and the switch then breaks the main file.
        // "nothing" matches no case and leaves both files whole.
        if (damage.EndsWith("no backup", StringComparison.Ordinal)) File.Delete(_folder.BackupFile);
        switch (damage)
        {
            // The text breaks off inside a string, so the file as a whole cannot be parsed, unlike
            // the next two cases, which touch only the game's own entry.
            case "records.json not JSON" or "records.json not JSON, no backup": File.WriteAllText(_folder.MainFile, "{\"HTGameData\":\"12"); break;
            case "the game record unreadable" or "the game record unreadable, no backup": _folder.SetValue(HTGameData.Key, "garbage"); break;
            case "the game record missing": _folder.RemoveValue(HTGameData.Key); break;
            case "both files not JSON":
                File.WriteAllText(_folder.MainFile, "{");
                File.WriteAllText(_folder.BackupFile, "\0\0");
                break;
            case "a first start":
                File.Delete(_folder.MainFile);
                File.Delete(_folder.BackupFile);
                break;
        }
    }

    private Session OpenMenu()
    {
        // Without this the menu could show records still in memory and never notice the damaged
        // files.
        Session.ForgetRecords();
        var log = new MemoryLog();
        var store = new FileKeyValueStore(Path.GetDirectoryName(_folder.MainFile)!, "records", log);
        var session = new Session(store, teamMode: false, seed: 8, scene: SplashScene.Name);
        session.Host.RunFor(1);
        return session;
    }

    private static List<Node> Notices(Session session) =>
        [.. session.Host.Runtime.Root.Children.Where(n => n.Name == nameof(RecordRecoveryNotice) && !n.IsDestroyed)];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_menu_says_once_what_took_the_place_of_a_saved_game_that_could_not_be_read(string damage, string? message)
    {
        Damage(damage);

        var session = OpenMenu();

        var notices = Notices(session);
        if (message is null)
        {
            Assert.Empty(notices);
            return;
        }
        var notice = Assert.Single(notices);
        Assert.Equal(message, notice.Find("Panel/Message")!.GetComponent<Text>()!.Value);
        // The same words must be logged as a warning, so that the log shows what the player was
        // told.
        Assert.True(session.Log.Has(LogLevel.Warning, message), "what the player was told is not in the log");
        session.Host.Tap(notice.Find("Panel/Close")!);
        session.Host.Step(2);
        Assert.Empty(Notices(session));

        // Told once: the menu again, and a save since, say nothing more.
        session.Host.Runtime.Scenes.Load(SplashScene.Name);
        session.Host.RunFor(1);
        Assert.Empty(Notices(session));
        // Opens the same folder again with the records forgotten, so the silence has to come from
        // what is now on disk and not from a flag in memory.
        session.Close();
        Assert.Empty(Notices(OpenMenu()));
    }
}
