/*
 * Drives the main menu and the table through real taps to check when a saved game is resumed, kept
 * or given up. A test usually saves a game in one session, opens a second session over the same
 * store, and answers the dialog that appears. The hand recorded by SaveAGame is the evidence:
 * finding it on the table again means the old game was resumed. Session.Table shows the current
 * table, so values from an earlier session must be copied out before the next one opens.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>The main menu's play buttons and the offer to continue the saved game of the chosen mode.</summary>
public sealed class SplashTests : IDisposable
{
    /// <summary>
    /// Sessions of one test share this store, which is what carries the saved game between them.
    /// xUnit builds a new instance of the class for each test case, so no game passes from one case
    /// to another.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();

    public SplashTests() => Session.FirstStart();

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();

    /// <summary>Plays a game in <paramref name="teamMode"/> into its second trick and closes the window.</summary>
    private List<string> SaveAGame(bool teamMode)
    {
        var session = new Session(_store, teamMode, seed: 3);
        // The wait also requires that no card is moving, so the hand is read from a settled table.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 6 && !t.moveAnima, "the second trick");
        // ToList copies the card texts now; a lazy query would read whatever table is current when
        // it is finally compared.
        var hand = Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText).ToList();
        session.Close();
        return hand;
    }

    private Session OpenMenu()
    {
        var session = new Session(_store, teamMode: false, seed: 8, scene: SplashScene.Name);
        // The buttons pop in before they can be tapped.
        session.Host.RunFor(1);
        return session;
    }

    /// <summary>
    /// The path is taken from the menu scene's root, so this finds nothing once the table has
    /// replaced the menu, and the exception then names the missing path.
    /// </summary>
    private static Node Find(Session session, string path) =>
        session.Host.Runtime.Root.Find($"{SplashScene.Name}/{path}") ?? throw new InvalidOperationException($"No {path} on the menu.");

    private static void TapAndLoad(Session session, Node button)
    {
        session.Host.Tap(button);
        // The callers look at the new scene right away, so the load started by the tap gets two
        // frames to take effect.
        session.Host.Step(2);
    }

    [Theory]
    [InlineData("PlaySolo", false)]
    [InlineData("PlayTeam", true)]
    public void With_no_game_saved_play_opens_a_new_game_in_that_mode(string button, bool teamMode)
    {
        var session = OpenMenu();

        TapAndLoad(session, Find(session, button));

        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(teamMode, Config.teamMode);
        Assert.Equal(teamMode, Session.Table.teamMode);
        // The store is empty here, so the table must report that it was not restored from a save.
        Assert.False(Session.Table.hasData);
    }

    [Fact]
    public void Play_in_the_saved_games_mode_offers_to_continue_it_and_continue_resumes_it()
    {
        var hand = SaveAGame(teamMode: true);
        var session = OpenMenu();

        session.Host.Tap(Find(session, "PlayTeam"));
        session.Host.RunFor(0.5);
        var dialog = Find(session, "ContinueDialog");
        Assert.True(dialog.ActiveInHierarchy);
        Assert.Equal("Team game, deal 1, trick 2", dialog.Find("Panel/Saved")!.GetComponent<Text>()!.Value);
        // The tap may only have raised the dialog; the menu stays the active scene until Continue
        // is pressed.
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);

        TapAndLoad(session, dialog.Find("Panel/Continue")!);

        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        Assert.True(Session.Table.hasData);
        Assert.Equal(hand, Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    [Fact]
    public void New_game_in_the_continue_dialog_gives_up_the_saved_game()
    {
        var hand = SaveAGame(teamMode: false);
        var session = OpenMenu();
        session.Host.Tap(Find(session, "PlaySolo"));
        session.Host.RunFor(0.5);

        TapAndLoad(session, Find(session, "ContinueDialog/Panel/New"));
        // The hand is compared only after bidding has begun, when the new deal is in place.
        session.PlayUntil((_, d) => d.state == GameState.Bid, "the new game's bidding");

        Assert.False(Session.Table.hasData);
        Assert.Equal(1, Session.Table.round);
        // The saved game was dealt with seed 3 and the menu session runs with seed 8, so equal
        // hands would mean that the old game came back.
        Assert.NotEqual(hand, Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    /// <summary>
    /// The question names the mode being asked for and the note names the saved one, so a saved
    /// team game goes with a "solo" question. The rows pair both modes with both answers.
    /// </summary>
    public static TheoryData<bool, bool, string, string> OtherModeAnswers => new()
    {
        // saved game's mode (team?), yes, question, note
        { true, true, "Start a new solo game?", "Your team game in progress will end." },
        { true, false, "Start a new solo game?", "Your team game in progress will end." },
        { false, true, "Start a new team game?", "Your solo game in progress will end." },
        { false, false, "Start a new team game?", "Your solo game in progress will end." },
    };

    [Theory]
    [MemberData(nameof(OtherModeAnswers))]
    public void Play_in_the_other_mode_asks_first_and_no_keeps_the_saved_game(bool savedTeam, bool yes, string question, string note)
    {
        var hand = SaveAGame(savedTeam);
        var session = OpenMenu();

        // Taps the button of the mode that is not saved: a saved team game leads to PlaySolo.
        session.Host.Tap(Find(session, savedTeam ? "PlaySolo" : "PlayTeam"));
        session.Host.RunFor(0.5);

        var dialog = Find(session, "OtherModeDialog");
        Assert.Equal((question, note), (Value(dialog, "Panel/Question"), Value(dialog, "Panel/Note")));
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        session.Host.Tap(dialog.Find(yes ? "Panel/Yes" : "Panel/No")!);
        session.Host.RunFor(0.5);

        if (yes)
        {
            Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
            Assert.Equal(!savedTeam, Session.Table.teamMode);
            Assert.False(Session.Table.hasData);
            return;
        }
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        // After No the saved game must still be there, so its own mode's button has to offer it
        // again and Continue has to bring back the same hand.
        session.Host.Tap(Find(session, savedTeam ? "PlayTeam" : "PlaySolo"));
        session.Host.RunFor(0.5);
        TapAndLoad(session, Find(session, "ContinueDialog/Panel/Continue"));
        Assert.Equal(hand, Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("no")]
    [InlineData("window closed")]
    public void The_table_opened_in_the_other_mode_asks_first_and_keeps_the_saved_game_unless_told_yes(string answer)
    {
        var hand = SaveAGame(teamMode: false);
        // As the command line opens it: the table itself, in the other mode.
        var session = new Session(_store, teamMode: true, seed: 5);
        session.Host.RunFor(1);
        var dialog = session.Host.Runtime.Root.Find($"{MainScene.Name}/Screens/OtherModeDialog")
            ?? throw new InvalidOperationException("The table did not ask.");
        Assert.Equal("Start a new team game?", Value(dialog, "Panel/Question"));
        // The game state must still read Start while the question is open.
        Assert.Equal(GameState.Start, HTGameData.Instance.state);

        if (answer == "window closed")
        {
            // Closing the window leaves the question unanswered, which must count as no. The next
            // session opens in the saved solo mode, so it should resume without asking.
            session.Close();
            session = new Session(_store, teamMode: false, seed: 5);
            session.WaitForCoverToLift();
        }
        else
        {
            session.Host.Tap(dialog.Find(answer == "yes" ? "Panel/Yes" : "Panel/No")!);
            session.Host.RunFor(0.5);
            session.Host.Step(2);
        }

        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        // Only "yes" ends at a team table without saved data. After "no" the same session must
        // switch to the saved solo game, and after a closed window the second session must show
        // it.
        Assert.Equal(answer == "yes", Session.Table.teamMode);
        Assert.Equal(answer != "yes", Session.Table.hasData);
        if (answer != "yes") Assert.Equal(hand, Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    private static string Value(Node dialog, string path) => dialog.Find(path)!.GetComponent<Text>()!.Value;
}
