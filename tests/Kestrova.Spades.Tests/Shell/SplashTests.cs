/*
 * Drives the main menu by tapping its buttons and checks which scene opens and whether the table
 * resumes a saved game. SaveAGame leaves a game in the shared store and closes its session;
 * OpenMenu then starts a second session on the same store at the menu scene. Play opens the table
 * at once unless the saved game has the chosen mode, in which case the continue dialog comes
 * first. A resumed table is recognised by hasData and by seat 0 holding the same cards.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Spades.Tests.Resume;
using Kestrova.Spades.Tests.Table;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>The main menu's play buttons and the offer to continue the saved game of the chosen mode.</summary>
public sealed class SplashTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public SplashTests() => Session.FirstStart();

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();

    /// <summary>Plays a game in <paramref name="teamMode"/> into its second trick and closes the window.</summary>
    private List<string> SaveAGame(bool teamMode)
    {
        var session = new Session(_store, teamMode, seed: 3);
        // Six cards are one full trick of four and two cards of the next. Waiting for moveAnima to
        // end keeps the save from falling in the middle of a card's movement.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 6 && !t.moveAnima, "the second trick");
        // The hand is read before the session closes, to be compared with the hand at the later
        // table.
        var hand = Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText).ToList();
        session.Close();
        return hand;
    }

    private Session OpenMenu()
    {
        // The session starts with teamMode false, so a team game can only come from the button.
        // The seed differs from the one in SaveAGame, so a new deal does not simply repeat the
        // saved hand.
        var session = new Session(_store, teamMode: false, seed: 8, scene: SplashScene.Name);
        // The buttons pop in before they can be tapped.
        session.Host.RunFor(1);
        return session;
    }

    private static Node Find(Session session, string path) =>
        session.Host.Runtime.Root.Find($"{SplashScene.Name}/{path}") ?? throw new InvalidOperationException($"No {path} on the menu.");

    /// <summary>
    /// The scene does not change within the tap itself; the steps after it let the load finish
    /// before the caller looks at the table.
    /// </summary>
    private static void TapAndLoad(Session session, Node button)
    {
        session.Host.Tap(button);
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
        Assert.False(Session.Table.hasData);
    }

    [Fact]
    public void Play_in_the_saved_games_mode_offers_to_continue_it_and_continue_resumes_it()
    {
        var hand = SaveAGame(teamMode: true);
        var session = OpenMenu();

        session.Host.Tap(Find(session, "PlayTeam"));
        // The tap is followed by a wait instead of TapAndLoad, because here the menu must stay
        // open and show its dialog.
        session.Host.RunFor(0.5);
        var dialog = Find(session, "ContinueDialog");
        Assert.True(dialog.ActiveInHierarchy);
        Assert.Equal("Team game, deal 1, trick 2", dialog.Find("Panel/Saved")!.GetComponent<Text>()!.Value);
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
        // Reaching the bidding shows that the new game begins with a fresh deal, as the saved one
        // was already in play.
        session.PlayUntil((_, d) => d.state == GameState.Bid, "the new game's bidding");

        Assert.False(Session.Table.hasData);
        Assert.Equal(1, Session.Table.round);
        Assert.NotEqual(hand, Session.Table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    [Fact]
    public void Play_in_the_other_mode_starts_a_new_game_at_once()
    {
        SaveAGame(teamMode: true);
        var session = OpenMenu();

        TapAndLoad(session, Find(session, "PlaySolo"));

        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        Assert.False(Session.Table.teamMode);
        Assert.False(Session.Table.hasData);
        // The saved team game must be left alone, not tried in the solo table and refused.
        Assert.False(session.Log.Has(LogLevel.Error, "cannot be resumed"));
    }
}
