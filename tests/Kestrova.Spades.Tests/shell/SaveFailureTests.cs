using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>
/// The data folder's disk fills up while an autoplayed game runs: the records and the log stop reaching it, the game
/// plays on, the player is told once, nothing claims a save, and the last good record stays on disk.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("save-failure-").FullName;
    private readonly FaultyFileSystem _files = new();
    private readonly FaultyLogWriter _logFile = new();
    private readonly StringWriter _logProblems = new();
    private readonly TestHost _host;

    public SaveFailureTests()
    {
        var log = new ConsoleLog(_logFile, _logProblems);
        var store = new FileKeyValueStore(_folder, "records", log, _files);
        Config.autoPlay = true;
        try
        {
            _host = MainTable.Open(teamMode: false, seed: 5, frameDelta: 1f / 10f, TestPlatform.With(store: store, log: log));
        }
        finally
        {
            // The switch is read when the scene is built; leave it off for every other test.
            Config.autoPlay = false;
        }
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    private string MainFile => Path.Combine(_folder, "records.json");

    private static int TricksPlayed => SpadesNewGamePage.Instance!.round * 13 + SpadesNewGamePage.Instance.playerOrder.Sum(p => p.trick);

    private List<Node> Notices() =>
        [.. _host.Runtime.Root.Children.Where(n => n.Name == nameof(SaveFailedNotice) && !n.IsDestroyed)];

    private void PlayTricks(int count)
    {
        var end = TricksPlayed + count;
        _host.RunUntil(() => TricksPlayed >= end, 20_000, $"{count} more tricks");
    }

    [Fact]
    public void A_full_disk_is_told_once_and_the_game_plays_on_and_quits_with_the_last_good_record_on_disk()
    {
        _host.RunUntil(() => File.Exists(MainFile), 20_000, "the first save");
        Assert.Equal(Words.QuitNote.Get(), QuitNote());
        var lastGood = File.ReadAllBytes(MainFile);

        _files.DiskFull = true;
        _logFile.DiskFull = true;
        _host.RunUntil(() => Notices().Count > 0, 20_000, "a save to fail");

        var notice = Assert.Single(Notices());
        Assert.Contains(_folder, notice.Find("Panel/Message")!.GetComponent<Text>()!.Value);
        Assert.Contains("No space left on device", notice.Find("Panel/Message")!.GetComponent<Text>()!.Value);
        Assert.Equal(Words.QuitNoteNotSaved.Get(), QuitNote());
        _host.Tap(notice.Find("Panel/Close")!);
        PlayTricks(14);
        Assert.Empty(Notices());

        _host.Quit();

        Assert.Equal(lastGood, File.ReadAllBytes(MainFile));
        var onDisk = new FileKeyValueStore(_folder, "records", new MemoryLog()).Get(HTGameData.Key)!;
        Assert.NotNull(SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(onDisk)));
        Assert.Single(_logProblems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_notice_stays_over_the_next_scene()
    {
        _files.ReadOnly = true;
        _host.RunUntil(() => Notices().Count > 0, 20_000, "a save to fail");

        _host.Runtime.Scenes.Load(SplashScene.Name);
        _host.Step(2);

        Assert.Single(Notices());
    }

    private string QuitNote()
    {
        var dialog = GameRoot.Instance!.OpenQuitDialog()!;
        var note = dialog.Find("Panel/Note")!.GetComponent<Text>()!.Value;
        _host.Tap(dialog.Find("Panel/Cancel")!);
        // Gone once it has popped out, so that the next tap reaches what lies beneath.
        _host.RunFor(PopupScreen.CloseSeconds + 0.1);
        return note;
    }
}
