/*
 * Runs the PlayingTutor demonstration over the menu or the table and checks its course, its end
 * and what it leaves behind. TutorScreen opens it on a prepared session and gives access to its
 * view, cards and buttons; the tests then advance time with RunUntil until a visible sign of the
 * wanted moment appears. The Tricks table holds the expected course, which the replay test uses
 * again. The tests share static game records, so the constructor calls FirstStart and each test
 * has its own memory store, emptied at the end.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>The table demonstration: its two tricks, its end and the replay from the same hands, closing it, and the records it leaves alone.</summary>
public sealed class PlayingTutorTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so no case sees
    /// another's stored values.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();

    public PlayingTutorTests() => Session.FirstStart();

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();

    public static TheoryData<string> Scenes => [SplashScene.Name, MainScene.Name];

    /// <summary>Each trick: the card in each seat's slot, the seat that takes it, and both counters while it is shown.</summary>
    private static readonly (string[] Slots, int Winner, string Ours, string Theirs)[] Tricks =
    [
        (["Diamond|13", "Diamond|14", "Diamond|2", "Diamond|3"], 1, "0", "0"),
        (["Spade|5", "Heart|13", "Heart|5", "Spade|2"], 0, "0", "1"),
    ];

    /// <summary>
    /// Hands out the view's own list, so a caller can poll its Count while the trick is being
    /// played.
    /// </summary>
    private static List<PokerCard> Trick(PlayingTutor view, int trick) => trick == 0 ? view.round1 : view.round2;

    private static CanvasGroup[] Captions(PlayingTutor view, int trick) => trick == 0 ? view.round1_tips : view.round2_tips;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_two_tricks_are_played_to_their_winners_with_captions_and_counters(string scene)
    {
        var tutor = new TutorScreen(TutorScreen.OpenScene(_store, scene), scene);
        var view = tutor.View;

        for (var trick = 0; trick < Tricks.Length; trick++)
        {
            // Trick one goes to seat 1, whose diamond 14 beats the 13, 2 and 3. In trick two seat
            // 0 wins with the spade 5: spades beat the hearts, and 5 beats seat 3's 2. The
            // counters show the score before the trick on the table is added, so seat 1's win
            // appears as "0" and "1" only during the second.
            var (slots, winner, ours, theirs) = Tricks[trick];
            tutor.RunUntil(() => Trick(view, trick).Count == 4, $"trick {trick + 1} on the table");

            for (var seat = 0; seat < 4; seat++)
            {
                // A slot has two fixed children besides the card, so children without a PokerCard
                // are filtered out, and exactly one card must remain.
                var card = Assert.Single(view.tableCardPos[seat].Children.Select(c => c.GetComponent<PokerCard>()).OfType<PokerCard>());
                Assert.Equal(slots[seat], card.ToString());
                Assert.False(card.isBack);
                Assert.True(card.CardBgTransform.ActiveSelf);
                // A zero local position means that the card has finished its flight and rests on
                // the slot.
                Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
                Assert.Equal(new Vector2(1.2f), card.Node.LocalScale);
                Assert.Equal(seat == winner, tutor.Highlight(seat).ActiveSelf);
            }
            Assert.Equal(ours, view.bid!.Value);
            Assert.Equal(theirs, view.bid2!.Value);
            Assert.All(Captions(view, trick), tip => Assert.Equal(1, tip.Alpha));
            // With two tricks, 1 - trick is the other one: its captions must be hidden while this
            // trick's are shown.
            Assert.All(Captions(view, 1 - trick), tip => Assert.Equal(0, tip.Alpha));
        }

        // Seat 0 wins the second trick, so its highlight going out marks the collecting.
        tutor.RunUntil(() => !tutor.Highlight(0).ActiveSelf, "the second trick collected");
        // The counter changes some time after the highlight goes out, so it needs a wait of its
        // own.
        tutor.RunUntil(() => view.bid!.Value == "1", "our counter");
        Assert.Equal("1", view.bid2!.Value);
        // Two children are the slot's fixed ones; a third would be a card left on the table.
        Assert.All(view.tableCardPos, slot => Assert.Equal(2, slot.ChildCount));
    }

    [Fact]
    public void Watching_again_starts_from_the_same_hands()
    {
        var session = TutorScreen.OpenScene(_store, SplashScene.Name);
        var tutor = new TutorScreen(session, SplashScene.Name);
        var view = tutor.View;

        // Three rounds, so that anything carried over from one showing to the next has a chance to
        // add up.
        for (var loop = 0; loop < 3; loop++)
        {
            for (var trick = 0; trick < Tricks.Length; trick++)
            {
                tutor.RunUntil(() => Trick(view, trick).Count == 4, $"trick {trick + 1} of loop {loop + 1}");
                // Both sides are sorted because the list is in order of play while Slots is in
                // order of seats.
                Assert.Equal(Tricks[trick].Slots.Order(), TutorScreen.Texts(Trick(view, trick)).Order());
            }
            tutor.RunUntil(() => tutor.WatchAgain.ActiveInHierarchy, $"the end of showing {loop + 1}");
            session.Host.Tap(tutor.WatchAgain);
            // Our counter stands at "1" at the end of a showing, so "0" is the sign that the
            // restart has reset the view.
            tutor.RunUntil(() => view.bid!.Value == "0", $"the restart after showing {loop + 1}");

            // The order of the hand is compared too, not only its cards: the fan must look the
            // same at each showing.
            Assert.Equal(TutorScreen.HumanOrder, TutorScreen.Texts(view.players[0].hand));
            for (var seat = 1; seat < 4; seat++) Assert.Equal(TutorScreen.OtherOrders[seat - 1], TutorScreen.Texts(view.players[seat].hand));
            Assert.Empty(view.round1);
            Assert.Empty(view.round2);
            Assert.Equal("0", view.bid2!.Value);
            for (var seat = 0; seat < 4; seat++) AssertAtHome(tutor, seat);
        }
        // Three replays must end with the same 24 live cards; more would mean that cards were
        // created again without removing the old ones.
        Assert.Equal(24, tutor.Cards.Count(c => !c.Node.IsDestroyed));
    }

    /// <summary>Every card of the seat hangs in its fan, inside the container, in hand order, face up only for the human.</summary>
    private static void AssertAtHome(TutorScreen tutor, int seat)
    {
        var container = tutor.Container(seat);
        var hand = tutor.View.players[seat].hand;
        for (var i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            Assert.Same(container, card.Node.Parent);
            // The card's local position and the container's local rectangle share one coordinate
            // space, as the container is the card's parent.
            Assert.True(container.LocalRect.Contains(new Vector2(card.Node.LocalPosition.X, card.Node.LocalPosition.Y)), $"{card} lies outside seat {seat}'s fan");
            Assert.Equal(seat != 0, card.isBack);
            Assert.Equal(seat != 0, card.CardBackTransform.ActiveSelf);
            // White means no tint, so shading put on a card during play must be gone.
            Assert.Equal(Color.White, card.CardBgSprite.Color);
            // Scales at home are 1.1 for the human and 0.6 for the others; a card that kept its
            // table scale of 1.2 would fail.
            Assert.Equal(new Vector2(seat == 0 ? 1.1f : 0.6f), card.Node.LocalScale);
            // Later siblings are drawn on top, so the index must rise along the hand for the fan
            // to overlap properly.
            if (i > 0) Assert.True(hand[i - 1].Node.SiblingIndex < card.Node.SiblingIndex, $"{card} is drawn under the card before it");
        }
    }

    public static TheoryData<string, bool> CloseMoments => new()
    {
        { "the lead-in", false },
        { "a card in flight", true },
        { "the winner shown", false },
        { "the trick swept away", true },
        { "the end", false },
        { "the end", true },
    };

    [Theory]
    [MemberData(nameof(CloseMoments))]
    public void Closing_during_any_wait_stops_the_demonstration_and_leaves_nothing_behind(string moment, bool byEscape)
    {
        var session = TutorScreen.OpenScene(_store, SplashScene.Name);
        // Taken before the demonstration opens, because the menu may have routines of its own;
        // only a difference from this count is a leftover.
        var routinesBefore = session.Host.Runtime.Routines.Count;
        var tutor = new TutorScreen(session, SplashScene.Name);
        var view = tutor.View;
        // Turns each moment's name into a visible sign. A card is in flight when slot 0 has a
        // third child that is not yet at zero and round1 has no entry. The trick is being swept
        // away when the node around collect_pos1 has more than its two usual children. The lead-in
        // holds at once, and any other name means the end, when Watch Again is visible.
        Func<bool> reached = moment switch
        {
            "the lead-in" => () => true,
            "a card in flight" => () => view.tableCardPos[0].ChildCount == 3 && view.round1.Count == 0 && view.tableCardPos[0].GetChild(2).LocalPosition != Vector3.Zero,
            "the winner shown" => () => tutor.Highlight(1).ActiveSelf,
            "the trick swept away" => () => view.collect_pos1!.Parent!.ChildCount > 2,
            _ => () => tutor.WatchAgain.ActiveInHierarchy,
        };
        tutor.RunUntil(reached, moment);

        if (byEscape) session.Host.Press(Key.Back);
        else session.Host.Tap(tutor.CloseButton);
        // Time goes on after closing, so that a routine or tween still alive would get to act on
        // destroyed cards.
        session.Host.RunFor(3);

        Assert.True(tutor.Root.IsDestroyed);
        Assert.All(tutor.Cards, card => Assert.True(card.Node.IsDestroyed));
        Assert.Null(session.Host.Runtime.FindWithTag(PlayingTutor.ScreenTag));
        Assert.Equal(routinesBefore, session.Host.Runtime.Routines.Count);
        // Unlike the routines, tweens are compared with zero: none at all may be running by now.
        Assert.Equal(0, session.Host.Runtime.Tweens.Count);
        Assert.False(session.Log.Has(LogLevel.Error, ""));
    }

    [Fact]
    public void Escape_closes_the_demonstration_first_and_only_then_asks_to_quit()
    {
        var session = TutorScreen.OpenScene(_store, MainScene.Name);
        var tutor = new TutorScreen(session, MainScene.Name);
        var root = session.Host.Runtime.Root;

        // One press must be used up by the demonstration alone; the quit dialog may appear only on
        // the second press, when nothing lies above the table.
        session.Host.Press(Key.Back);
        Assert.True(tutor.Root.IsDestroyed);
        Assert.Null(root.GetComponentInChildren<QuitTheGame>());

        session.Host.Press(Key.Back);
        Assert.NotNull(root.GetComponentInChildren<QuitTheGame>());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Watching_it_and_again_leaves_the_saved_game_statistics_and_store_as_they_were(string scene)
    {
        var session = TutorScreen.OpenScene(_store, scene);
        if (scene == MainScene.Name)
        {
            // As over the pause screen: a game in progress, stopped at the human's turn.
            session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == SpadesNewGamePage.DeckState.player && !t.moveAnima, "the human's turn");
            // The state is set by hand, as if the pause screen were open, so it belongs to the
            // record compared later.
            HTGameData.Instance.state = GameState.Pause;
        }
        else
        {
            RecordFields.FillDistinct(HTGameData.Instance);
            // Saved before the snapshots are taken, so this write is not counted against the
            // demonstration.
            HTGameData.Instance.Save();
        }
        var record = RecordFields.Describe(HTGameData.Instance);
        // A copy is needed, because the store's own values would change along with any write and
        // the comparison would prove nothing.
        var stored = new Dictionary<string, string>(_store.Values);
        // The flush count catches a save that writes the same values again, which the comparison
        // of contents would not show.
        var flushes = _store.FlushCount;

        var tutor = new TutorScreen(session, scene);
        tutor.RunUntil(() => tutor.WatchAgain.ActiveInHierarchy, "the end");
        session.Host.Tap(tutor.WatchAgain);
        tutor.RunUntil(() => tutor.View.bid!.Value == "0", "the restart");
        session.Host.Tap(tutor.CloseButton);
        session.Host.Step();

        Assert.Equal(record, RecordFields.Describe(HTGameData.Instance));
        Assert.Equal(stored, _store.Values);
        Assert.Equal(flushes, _store.FlushCount);
    }

    [Fact]
    public void Every_text_of_the_screen_comes_from_the_language_files()
    {
        var session = TutorScreen.OpenScene(_store, SplashScene.Name);
        var tutor = new TutorScreen(session, SplashScene.Name);

        var texts = new List<Text>();
        // Inactive nodes are included, since the buttons for the end are still hidden when the
        // texts are gathered.
        tutor.Root.GetComponentsInChildren(texts, includeInactive: true);

        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.NotEqual("", text.Value));
        Assert.False(session.Log.Has(LogLevel.Warning, "Localization"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void After_its_two_tricks_it_stops_and_offers_to_play_now_or_watch_again(string scene)
    {
        var session = TutorScreen.OpenScene(_store, scene);
        var tutor = new TutorScreen(session, scene);

        tutor.RunUntil(() => tutor.View.bid!.Value == "1", "the second trick counted");
        // Ten more seconds with nobody touching the screen show that it does not start over by
        // itself.
        session.Host.RunFor(10);

        Assert.True(tutor.PlayNow.ActiveInHierarchy);
        Assert.True(tutor.WatchAgain.ActiveInHierarchy);
        Assert.Equal(["PLAY NOW", "WATCH AGAIN"], new[] { tutor.PlayNow, tutor.WatchAgain }.Select(b => b.GetComponentInChildren<Text>()!.Value));
        // Nothing more is played: both tricks lie swept under their counters, and the counters stay.
        Assert.Equal((4, 4), (tutor.View.round1.Count, tutor.View.round2.Count));
        Assert.All(tutor.View.tableCardPos, slot => Assert.Equal(2, slot.ChildCount));
        Assert.Equal(("1", "1"), (tutor.View.bid!.Value, tutor.View.bid2!.Value));

        session.Host.Tap(tutor.WatchAgain);
        // Checked straight after the tap, without running more time, so the button must hide as
        // part of handling it.
        Assert.False(tutor.WatchAgain.ActiveInHierarchy);
        tutor.RunUntil(() => tutor.View.round1.Count == 4, "the first trick played again");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Play_now_closes_it_and_outside_the_game_opens_the_table(string scene)
    {
        var session = TutorScreen.OpenScene(_store, scene);
        var tutor = new TutorScreen(session, scene);
        // Remembered before closing so that the end can tell the same table from a new one; it is
        // compared only when the test began in the main scene.
        var table = SpadesNewGamePage.Instance;
        tutor.RunUntil(() => tutor.PlayNow.ActiveInHierarchy, "the end");

        session.Host.Tap(tutor.PlayNow);
        session.Host.Step(2);

        Assert.True(tutor.Root.IsDestroyed);
        Assert.Equal(MainScene.Name, session.Host.Runtime.Scenes.ActiveScene);
        // Over a game in progress it goes back to that game, the table as it was.
        if (scene == MainScene.Name) Assert.Same(table, SpadesNewGamePage.Instance);
    }

    [Fact]
    public void A_played_card_leaves_no_gap_in_its_hand()
    {
        var session = TutorScreen.OpenScene(_store, SplashScene.Name);
        var tutor = new TutorScreen(session, SplashScene.Name);
        var view = tutor.View;

        // The human plays first to the first trick and last to the second.
        foreach (var (trick, cardsBefore) in new[] { (view.round1, 0), (view.round2, 3) })
        {
            // The cards already in the trick tell which turn it is: 0 when the human leads and 3
            // when the human comes last. The third child of slot 0 is the card just played. The
            // lists were taken once before the loop, so the view must fill these same lists and
            // not replace them.
            tutor.RunUntil(() => trick.Count == cardsBefore && view.tableCardPos[0].ChildCount == 3, "the human's card played");
            // Gives the remaining cards time to close up.
            session.Host.RunFor(0.25);

            var xs = view.players[0].hand.Select(card => card.Node.LocalPosition.X).ToArray();
            // Distances between neighbours: positions -40, 0 and 40 give 40 and 40. A gap left by
            // the played card would make one of them larger.
            var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToArray();
            Assert.All(steps, step => Assert.Equal(steps[0], step, 1f));
            // The first and last card lie equally far from the middle, so the closed-up fan is
            // centred again, within one unit.
            Assert.Equal(0, (xs[0] + xs[^1]) / 2, 1f);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(13)]
    public void It_is_played_on_the_chosen_table(int background)
    {
        var session = TutorScreen.OpenScene(_store, SplashScene.Name);
        // Set before the demonstration is opened, as it picks its background from this setting.
        CommonSetting.Instance.Background = background;
        var tutor = new TutorScreen(session, SplashScene.Name);

        var shown = tutor.Root.GetComponentInChildren<ThemeBackground>();
        Assert.NotNull(shown);
        // Numbers from FirstScene on select a themed scene by their distance from it, and only
        // that one is active. A smaller number gives a negative index, so no theme may be active
        // and the plain image, named after the number, is shown instead.
        for (var i = 0; i < shown.bg_themes.Length; i++) Assert.Equal(i == background - ThemeBackground.FirstScene, shown.bg_themes[i].ActiveSelf);
        if (background < ThemeBackground.FirstScene) Assert.Equal(background.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.image!.Sprite!.Name);
        // Nothing beneath can be touched through it.
        Assert.Contains(tutor.Root, Ancestors(session.Host.Runtime.Input.HitTest(new Vector2(-300, 200))));
    }

    /// <summary>
    /// Yields the node itself first and then its parents up to the root. For null it yields
    /// nothing, so a touch that hits nothing makes the Contains check fail.
    /// </summary>
    private static IEnumerable<Node> Ancestors(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent) yield return n;
    }
}
