/*
 * Plays a stored game into its second trick, pauses it and leaves it by the menu, by closing the
 * window or by abandoning it. PausedAtHumanTurn prepares the paused game, Tap and Settle work the
 * buttons, and Hands lists the cards so that the deal can be compared before and after. The Store
 * outlives a Session, which is how a second session finds the first one's game. Session.Table and
 * HTGameData.Instance are static and speak for the running game, so anything to be compared is
 * read before leaving.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>Leaving a paused game: to the menu and back, closing the window, abandoning it.</summary>
public sealed class PauseExitTests : StoreTests
{
    private static void Settle(Session session) => session.Host.RunFor(ScreenTable.Settle);

    /// <summary>
    /// Throws with the path when the node is missing, so a failure names the button. It then lets
    /// the screens settle, so the next Tap meets nodes that are in place.
    /// </summary>
    private static void Tap(Session session, string path)
    {
        session.Host.Tap(session.Host.Runtime.Root.Find(path) ?? throw new InvalidOperationException($"No {path}."));
        Settle(session);
    }

    /// <summary>Plays into the second trick, to the human's turn, and opens the pause screen there.</summary>
    private Session PausedAtHumanTurn(bool teamMode)
    {
        var session = new Session(Store, teamMode, seed: 3);
        // A trick takes four cards, so a fifth means the second trick has begun. The last two
        // conditions wait until the turn has been checked and no card is moving.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count >= 5 && t.deckState == SpadesNewGamePage.DeckState.player
            && t.checkedValid && !t.moveAnima, "the human's turn in the second trick");
        Tap(session, $"{MainScene.Name}/Header/Pause");
        return session;
    }

    /// <summary>
    /// Goes by player and then by place in the hand, so two equal lists mean the same cards with
    /// the same players in the same order.
    /// </summary>
    private static List<string> Hands() =>
        Session.Table.playerOrder.SelectMany(p => p.hand.Select(SpadesNewGamePage.CardText)).ToList();

    [Fact]
    public void Home_then_continue_resumes_the_same_deal_with_its_clock_running()
    {
        var session = PausedAtHumanTurn(teamMode: true);
        var hands = Hands();
        var round = Session.Table.round;

        Tap(session, $"{MainScene.Name}/Screens/PauseView/Panel/Home");
        session.Host.Step();
        Assert.Equal(SplashScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        // The pause is already undone on the menu: the phase is back at Start and time runs,
        // before the game is continued.
        Assert.Equal(GameState.Start, HTGameData.Instance.state);
        Assert.Equal((1f, false), (session.Host.Runtime.Time.TimeScale, session.Host.Runtime.Tweens.DefaultUnscaled));
        Settle(session);
        Tap(session, $"{SplashScene.Name}/PlayTeam");
        Tap(session, $"{SplashScene.Name}/ContinueDialog/Panel/Continue");
        session.WaitForCoverToLift();

        Assert.True(Session.Table.hasData);
        Assert.Equal(round, Session.Table.round);
        Assert.Equal(hands, Hands());
        Assert.True(HTGameData.Instance.StartCalcTime);
        // Read from UIManager.Instance only now, since the table was loaded anew. One second of
        // running must then raise it.
        var clock = UIManager.Instance!.clockTime;
        session.Host.RunFor(1);
        Assert.True(UIManager.Instance.clockTime > clock);
    }

    [Fact]
    public void A_game_closed_while_paused_opens_paused_and_plays_on_once_the_resume_screen_closes()
    {
        var session = PausedAtHumanTurn(teamMode: false);
        var hands = Hands();
        session.Close();

        // The seed differs from the first session's 3, so equal hands point to the stored game and
        // not to a repeated deal.
        session = new Session(Store, teamMode: false, seed: 11);
        session.Host.RunFor(3);
        var resume = session.Host.Runtime.FindBehaviour<ResumeView>();
        Assert.NotNull(resume);
        Assert.Equal(GameState.Pause, HTGameData.Instance.state);
        Assert.Equal(hands, Hands());
        var data = HTGameData.Instance;
        Assert.False(data.StartCalcTime);

        Tap(session, $"{MainScene.Name}/Screens/ResumeView/Panel/Continue");

        Assert.Null(session.Host.Runtime.FindBehaviour<ResumeView>());
        Assert.Equal(GameState.Start, data.state);
        Assert.True(data.StartCalcTime);
        Assert.Equal(1, session.Host.Runtime.Time.TimeScale);
        // The phase alone would not prove that play goes on, so the test also waits for one more
        // card than lies here now.
        var played = Session.Table.allCards.Count;
        session.PlayUntil((t, _) => t.allCards.Count > played, "the next card");
    }

    [Fact]
    public void Abandoning_starts_a_new_game_and_leaves_the_best_scores_alone()
    {
        var session = PausedAtHumanTurn(teamMode: false);
        // The three best scores get different values, so one overwritten or mixed up with another
        // would show at the end.
        var data = HTGameData.Instance;
        (data.bestScore_2round_all, data.bestScore_2round_daily, data.bestScore_2round_week) = (420, 310, 380);
        var pause = $"{MainScene.Name}/Screens/PauseView";

        Tap(session, $"{pause}/Panel/End");
        Assert.True(session.Host.Runtime.Root.Find($"{pause}/Confirm")!.ActiveSelf);
        session.Host.Tap(session.Host.Runtime.Root.Find($"{pause}/Confirm/Panel/Abort")!);
        // A single step, where Tap would let the screens settle, looks at the new game before it
        // has moved on.
        session.Host.Step();

        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        Assert.False(Session.Table.hasData);
        Assert.Equal(1, Session.Table.round);
        Assert.Equal((1f, false), (session.Host.Runtime.Time.TimeScale, session.Host.Runtime.Tweens.DefaultUnscaled));
        session.PlayUntil((_, d) => d.state == GameState.Bid, "the new game's bidding");
        Assert.Equal((420, 310, 380), (data.bestScore_2round_all, data.bestScore_2round_daily, data.bestScore_2round_week));
    }
}
