/*
 * Runs whole headless sessions through key presses, taps, pauses, resumes and quits, and checks
 * what the application root does in return. A test builds a Session over the shared store field,
 * drives its Host, then reads the outcome from the node tree, the log, the store or the static
 * records. The advert flags in Config are static, so the constructor sets them before a session
 * exists and Dispose clears the one that blocks saving. The test framework makes a new instance of
 * the class for each test, so the store starts empty each time.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>The application root: the back key's quit dialog, going to the background and back, and quitting.</summary>
public sealed class GameRootTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public GameRootTests()
    {
        // Config is reached statically, so a value set by another test could still be in force
        // here.
        Session.FirstStart();
        Config.AdShown = false;
        Config.AdType = 0;
    }

    public void Dispose()
    {
        Config.AdShown = false;
        // The records may still read this store after the test: leave nothing in it.
        _store.DeleteAll();
    }

    /// <summary>
    /// Looks just at the direct children of the root and skips nodes already destroyed but still
    /// listed. It returns a list so that a caller can tell none, one and several apart.
    /// </summary>
    private static List<Node> QuitDialogs(Session session)
    {
        var dialogs = new List<Node>();
        foreach (var node in session.Host.Runtime.Root.Children)
            if (node.GetComponent<QuitTheGame>() is not null && !node.IsDestroyed) dialogs.Add(node);
        return dialogs;
    }

    [Fact]
    public void The_back_key_opens_one_quit_dialog_and_a_second_press_or_stay_closes_it()
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        session.Host.RunFor(1);

        session.Host.Press(Key.Back);
        Assert.Single(QuitDialogs(session));
        session.Host.Press(Key.Back);
        // Closing takes CloseSeconds; the extra 0.1 carries the run past the end, as a check made
        // sooner could still find the dialog.
        session.Host.RunFor(PopupScreen.CloseSeconds + 0.1);
        Assert.Empty(QuitDialogs(session));

        session.Host.Press(Key.Back);
        // Single throws unless exactly one dialog is open, which also proves that Back opens it
        // again after it was closed.
        session.Host.Tap(QuitDialogs(session).Single().Find("Panel/Cancel")!);
        session.Host.RunFor(PopupScreen.CloseSeconds + 0.1);
        Assert.Empty(QuitDialogs(session));
        Assert.False(session.Application.QuitRequested);
    }

    [Theory]
    [InlineData("first start", false)]
    [InlineData("a game in progress", true)]
    [InlineData("the result of a finished game", false)]
    public void The_quit_dialog_speaks_of_a_saved_game_only_while_there_is_one(string when, bool told)
    {
        // Only the first case stays on the splash scene. The other two open the main scene and
        // play up to the bidding, so that a game exists.
        var session = new Session(_store, teamMode: false, seed: 3, scene: when == "first start" ? SplashScene.Name : MainScene.Name);
        session.Host.RunFor(1);
        if (when != "first start") session.Host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 600, "the bidding");
        if (when == "the result of a finished game")
        {
            // As the scoring leaves a game that has reached its end.
            HTGameData.Instance.state = GameState.LevelClear;
            UIManager.Instance!.ShowWin();
            session.Host.Step();
        }

        session.Host.Press(Key.Back);

        var note = QuitDialogs(session).Single().Find("Panel/Note")!;
        Assert.True(told == note.ActiveInHierarchy, $"{when}: the note {(note.ActiveInHierarchy ? "shows" : "is hidden")}.");
        // The text is checked in all three cases: the note is filled in even when it is hidden,
        // and only its visibility depends on the game.
        Assert.Equal(Words.QuitNote.Get(), note.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void No_quit_dialog_opens_over_a_pause_screen()
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        // No real pause screen is opened; a bare node with this name and tag is enough to hold the
        // dialog back.
        _ = new Node(session.Host.Runtime, "PauseView") { Tag = "Pause" };

        session.Host.Press(Key.Back);

        Assert.Empty(QuitDialogs(session));
    }

    [Fact]
    public void Quit_in_the_dialog_ends_the_game_and_the_quit_saves_the_game_in_progress()
    {
        var session = new Session(_store, teamMode: true, seed: 3);
        // Stops in the middle of a trick with no card moving, so the saved record has to hold both
        // a hand and a partly filled table.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.currentRound.Count == 2 && !t.moveAnima, "two cards of a trick down");

        session.Host.Press(Key.Back);
        session.Host.Tap(QuitDialogs(session).Single().Find("Panel/Confirm")!);
        Assert.True(session.Application.QuitRequested);
        Assert.True(session.Log.Has(LogLevel.Info, "gameOver"));
        // Counted after Confirm, which only requests the quit, so a higher count later can come
        // only from Host.Quit.
        var flushes = _store.FlushCount;
        var table = Session.Table;
        // ToList copies the card texts now; a lazy query would read the hand after the quit
        // instead.
        var hand = table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText).ToList();
        session.Host.Quit();

        Assert.True(session.Log.Has(LogLevel.Warning, "###OnApplicationQuit:"));
        Assert.True(_store.FlushCount > flushes);
        var data = HTGameData.Instance;
        Assert.Equal(hand, data.p0_card);
        Assert.Equal(table.currentRound.Select(SpadesNewGamePage.CardText), data.table_round);
        Assert.True(data.teamMode);
    }

    [Fact]
    public void Going_to_the_background_saves_and_remembers_when()
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        // With four cards to a trick, six cards are one full trick and two cards of the second.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 6, "the second trick");
        var flushes = _store.FlushCount;

        session.Host.Pause();

        // The pause time is stored as the clock's tick count in culture-free digits, so the match
        // is exact to the tick.
        Assert.Equal(session.Clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _store.Get(Records.PauseTimeKey));
        Assert.True(_store.FlushCount > flushes);
        Assert.True(session.Log.Has(LogLevel.Info, "OnApplicationPause False"));
        Assert.Equal(Session.Table.playerOrder[1].hand.Select(SpadesNewGamePage.CardText), HTGameData.Instance.p1_card);
    }

    [Fact]
    public void Nothing_is_saved_while_an_advert_is_on_screen()
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        // The session starts up before the flag is set and the flushes are counted, so neither
        // touches what start-up does.
        session.Host.Step();
        Config.AdShown = true;
        var flushes = _store.FlushCount;

        session.Host.Pause();

        Assert.False(_store.Has(Records.PauseTimeKey));
        Assert.Equal(flushes, _store.FlushCount);
    }

    /// <summary>
    /// 59 and 61 seconds enclose the limit; exactly 60 is not covered. An advert already on screen
    /// holds back a second one however long the absence was.
    /// </summary>
    [Theory]
    [InlineData(59, false, false)]
    [InlineData(61, false, true)]
    [InlineData(61, true, false)]
    [InlineData(3600, false, true)]
    public void Coming_back_after_more_than_a_minute_shows_an_interstitial(int secondsAway, bool advertOnScreen, bool shown)
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        session.Host.Step();
        var root = session.Host.Runtime.FindBehaviour<GameRoot>()!;
        var adverts = 0;
        // Replaces the showing of an advert with a counter, so the test sees how many times it was
        // asked for.
        root.ShowInterstitial = () => adverts++;

        session.Host.Pause();
        session.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        // Set after the pause on purpose: with the flag up, a pause stores no time, and the case
        // would then pass without reaching the check made on resume.
        Config.AdShown = advertOnScreen;
        session.Host.Resume();

        Assert.Equal(shown ? 1 : 0, adverts);
        // The constructor left AdType at 0, so -1 shows that the return itself changed it.
        Assert.Equal(shown ? -1 : 0, Config.AdType);
    }

    /// <summary>
    /// In turn: no entry at all, text that is no number, a negative number, and more digits than a
    /// long can hold.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    public void A_missing_or_unreadable_pause_time_shows_no_advert(string? stored)
    {
        var session = new Session(_store, teamMode: false, seed: 3);
        session.Host.Step();
        var adverts = 0;
        session.Host.Runtime.FindBehaviour<GameRoot>()!.ShowInterstitial = () => adverts++;

        session.Host.Pause();
        // The pause has just written a good time, so it has to be removed or overwritten between
        // pause and resume.
        _store.Delete(Records.PauseTimeKey);
        if (stored is not null) _store.Set(Records.PauseTimeKey, stored);
        // A day is far beyond the minute, so only the unusable time can be what keeps the advert
        // away.
        session.Clock.Advance(TimeSpan.FromDays(1));
        session.Host.Resume();

        Assert.Equal(0, adverts);
        // An unreadable value must be logged as an error that names its key; for a missing one the
        // log is not checked.
        if (stored is not null) Assert.True(session.Log.Has(LogLevel.Error, Records.PauseTimeKey));
    }

    [Fact]
    public void One_root_lives_through_every_scene_and_counts_one_launch()
    {
        var session = new Session(_store, teamMode: false, seed: 3, scene: SplashScene.Name);
        session.Host.Step();
        var root = session.Host.Runtime.FindBehaviour<GameRoot>();
        Assert.NotNull(root);
        Assert.True(session.Log.Has(LogLevel.Info, "Version: 1.0.0\nDeviceNo: headless-device\nDeviceModel: Headless"));
        // Width by height, as the window is measured: the headless screen is upright.
        Assert.True(session.Log.Has(LogLevel.Info, "Screen: 720*1280"));
        Assert.Equal((60, false), session.Application.FrameRate);

        session.Host.Runtime.Scenes.Load(MainScene.Name);
        session.Host.Step(2);

        var roots = new List<GameRoot>();
        session.Host.Runtime.FindBehaviours(roots);
        // Assert.Single returns the one element, so this line proves both that no second root was
        // made and that the first one survived the scene change.
        Assert.Same(root, Assert.Single(roots));
        Assert.Equal(1, CommonSetting.Instance.LaunchCount);
    }
}
