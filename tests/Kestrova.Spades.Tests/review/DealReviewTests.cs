/*
 * Drives the deal review inside played games and compares what it draws with the stored deal
 * record and the sheet line. Played brings a session to a chosen deal, and OpenFromSheet goes
 * through the score sheet to the review, whose replay is then stepped with the arrow key. Other
 * tests open it from the result of a deal or of the whole game and check that play resumes after
 * closing. The coach's opinion is computed by workers, so the Opinion helper waits for it before
 * its marks are read.
 */
using Kestrova.Engine;
using Kestrova.Spades.Tests.UI.Layout;

namespace Kestrova.Spades.Tests.Review;

/// <summary>
/// The deal review over a game being played: opened from the score sheet's line of a deal and from the result of a
/// deal, it shows what the record holds, step by step, holds the table while open and leaves every record as it was.
/// </summary>
public sealed class DealReviewTests : StoreTests
{
    private const string Screens = MainScene.Name + "/Screens";
    /// <summary>
    /// Ends in the start of a node name; the deal number is appended, as in Deal2.
    /// </summary>
    private const string Sheet = Screens + "/ScoreSheetView/Panel/List/Content/Deal";
    private const string Review = Screens + "/DealReviewView/Panel";

    /// <summary>
    /// Stops once the given deal is in play, so the deals before it are scored and recorded while
    /// its own is not.
    /// </summary>
    private Session Played(bool team, int seed, int deal)
    {
        var session = new Session(Store, team, seed);
        session.PlayUntil((t, d) => t.round == deal && d.state == GameState.Start, $"deal {deal} in play");
        return session;
    }

    /// <summary>The sheet opened with S and the line of <paramref name="deal"/> clicked.</summary>
    private static DealReviewView OpenFromSheet(Session session, int deal)
    {
        var host = session.Host;
        host.Press(Key.S);
        host.RunFor(ScreenTable.Settle);
        host.Tap(host.Runtime.Root.Find(Sheet + deal)!);
        host.RunFor(ScreenTable.Settle);
        return host.Runtime.FindBehaviour<DealReviewView>() ?? throw new InvalidOperationException("No review opened.");
    }

    /// <summary>
    /// A line that cannot be read gives null and is passed over; Single then fails if the deal is
    /// missing or kept twice.
    /// </summary>
    private static DealRecord Kept(int deal) =>
        HTGameData.Instance.deal_records.Select(l => DealLog.Read(l, out _)).Single(r => r?.Deal == deal)!;

    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(true, 4, 1)]
    public void Every_step_shows_the_cards_bids_winners_and_scores_of_the_record(bool team, int seed, int deal)
    {
        // Plays to deal 3 in both cases, so deals 1 and 2 are available to review.
        var session = Played(team, seed, 3);
        var record = Kept(deal);
        var row = HTGameData.Instance.deal_sheet.Select(SheetRow.Parse).Single(r => r!.Deal == deal)!;
        var view = OpenFromSheet(session, deal);
        var replay = view.Shown!.Replay!;
        // Compares the written forms, which proves equal content without relying on how the record
        // type compares its lists.
        Assert.Equal(DealLog.Write(record), DealLog.Write(view.Shown.Record!));

        // Position 0 is the deal before a card is played. The end is tested after the checks, so
        // the last position is checked too.
        for (var position = 0; ; position++)
        {
            Assert.Equal(position, replay.Position);
            var shown = position == 0 ? 0 : replay.CardsShown;
            // Sets ignore which place a card is drawn in, and the count below also fails if one
            // face is shown twice.
            var cards = view.trick.Where(c => c.Node.ActiveSelf).Select(c => c.Sprite).ToHashSet();
            Assert.Equal(shown, cards.Count);
            if (shown > 0)
            {
                var trick = record.Tricks[replay.TrickShown];
                Assert.Equal(trick.Cards.Take(shown).Select(Face).ToHashSet(), cards);
                // The winner's line turns gold only when the fourth card lies on the table; until
                // then the four lines keep the plain colour.
                for (var seat = 0; seat < 4; seat++)
                    Assert.Equal(shown == 4 && seat == trick.Winner ? Look.Gold : Look.Paper, view.seatLines[seat].Color);
            }
            // Each step takes one card out of the hands: at position 5, 47 remain. From 52 on none
            // are left, even if the replay has a further position.
            Assert.Equal(52 - Math.Min(position, 52), view.hands.Sum(h => h.Count(c => c.Node.ActiveSelf)));
            // Only the beginning is compared, because more text may follow the seat, bid and
            // tricks so far, such as a score.
            for (var seat = 0; seat < 4; seat++)
                Assert.StartsWith(Words.ReplaySeat.Get(ReviewText.Seat(seat), ReviewText.Bid(record.Bids[seat]), replay.Table.playerOrder[seat].trick), view.seatLines[seat].Value);
            if (replay.AtEnd) break;
            session.Host.Press(Key.Right);
            session.Host.Step();
        }
        Assert.Equal(record.Result.Tricks, replay.Table.playerOrder.Select(p => p.trick));
        for (var seat = 0; seat < 4; seat++)
        {
            // Seats 0 and 2 share side 0 and seats 1 and 3 side 1 in team mode; in solo each seat
            // is its own side.
            var side = team ? seat % 2 : seat;
            // A gain needs its plus sign added, while a loss already carries its minus.
            Assert.Equal(Words.ReviewScoreChange.Get(row.Totals[side], (row.Points[side] >= 0 ? "+" : "") + row.Points[side], row.Bags[side]), view.scoreLines[seat].Value);
        }
    }

    [Fact]
    public void The_opinion_arrives_from_the_workers_and_marks_each_choice_on_the_strip()
    {
        var session = Played(false, 3, 2);
        var view = OpenFromSheet(session, 1);

        Opinion(session, view);

        var opinion = view.Opinion!;
        // One choice for the bid and one for each of the 13 cards played.
        Assert.Equal(14, opinion.Choices.Count);
        Assert.Equal(ReviewText.Summary(opinion), view.summary!.Value);
        Assert.Equal(ReviewText.Opinion(opinion.Choices[0]), view.opinion!.Value);
        for (var i = 0; i < 14; i++)
        {
            var choice = opinion.Choices[i];
            // The marked case is tested first because such a choice has a cost as well and would
            // otherwise be expected in gold.
            var colour = choice.IsMarked(DealOpinion.MarkAbove) ? Look.Rival : choice.Cost > 0 ? Look.Gold : Look.Felt.WithAlpha(0.45f);
            Assert.Equal(colour, view.choices[i].Color);
        }
        // A card's cell goes to the moment its card lies on the table, with the frame round it when it cost much.
        var costly = opinion.Choices.Skip(1).MaxBy(c => c.Cost)!;
        session.Host.Tap(view.choices[opinion.Choices.ToList().IndexOf(costly)].Node);
        session.Host.Step();
        // The choice's step is the position it was made from; one further on, the card has been
        // played.
        Assert.Equal(costly.Step + 1, view.Shown!.Replay!.Position);
        Assert.Equal(ReviewText.Opinion(costly), view.opinion.Value);
        Assert.Equal(costly.IsMarked(DealOpinion.MarkAbove), view.playedFrame!.Node.ActiveSelf);
    }

    [Fact]
    public void Opening_stepping_and_closing_the_review_leaves_the_records_as_they_were()
    {
        var session = Played(true, 5, 3);
        var view = OpenFromSheet(session, 2);
        // Both the record in memory and its stored form are captured, so a change to one that did
        // not reach the other would still be noticed.
        var before = SerializerHelper.Serialize(HTGameData.Instance);
        var stored = Store.Get(HTGameData.Key);
        Opinion(session, view);
        // Moves well into the deal, so the switch to the previous deal starts from a stepped
        // replay and not from its beginning.
        for (var i = 0; i < 20; i++) session.Host.Press(Key.Right);
        session.Host.Tap(session.Host.Runtime.Root.Find(Review + "/TitleBand/PreviousDeal")!);
        session.Host.Step();
        Assert.Equal(1, view.Shown!.Deal);
        session.Host.Press(Key.Back);
        session.Host.RunUntil(() => session.Host.Runtime.FindBehaviour<DealReviewView>() is null, 100, "the review to close");

        Assert.Equal(before, SerializerHelper.Serialize(HTGameData.Instance));
        Assert.Equal(stored, Store.Get(HTGameData.Key));
        // A time scale of 1 means the table below runs again.
        Assert.Equal(1f, session.Host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The second value selects the message and log text expected. An empty line stands for no
    /// entry at all, since the test then adds nothing to the list.
    /// </summary>
    public static TheoryData<string, string> SpoiltRecords => new()
    {
        { "", "missing" },
        { "{\"deal\":1,\"mode\":\"solo\",\"hands\":[[\"Spade|14\"]]}", "damaged" },
        // Cut off before its end, a line no longer says which deal it was.
        { "{\"deal\":1,\"mode\":\"so", "missing" },
        { "{\"deal\":1,\"mode\":\"solo\",\"hands\":7}", "damaged" },
    };

    [Theory]
    [MemberData(nameof(SpoiltRecords))]
    public void A_missing_or_damaged_record_shows_the_sheets_figures_and_says_what_it_cannot_show(string line, string lack)
    {
        var session = Played(false, 3, 2);
        var data = HTGameData.Instance;
        // Only the deal records are replaced. The sheet line stays, and it is the source of the
        // bids and tricks the review can still show.
        data.deal_records.Clear();
        if (line.Length > 0) data.deal_records.Add(line);
        var row = SheetRow.Parse(data.deal_sheet[0])!;

        var view = OpenFromSheet(session, 1);

        Assert.Equal(lack == "missing" ? Words.ReviewMissing.Get() : Words.ReviewDamaged.Get(), view.opinion!.Value);
        Assert.Equal(Words.ReplaySeat.Get(ReviewText.Seat(2), ReviewText.Bid(row.Bids[2]), row.Tricks[2]), view.seatLines[2].Value);
        Assert.Equal(0, view.hands.Sum(h => h.Count(c => c.Node.ActiveSelf)));
        // Without a readable record there is nothing to step through, so the forward button is
        // disabled.
        Assert.False(view.on!.Interactable);
        Assert.Contains(session.Log.Lines, l => l.Message.EndsWith(lack == "missing" ? "at deal 1: no record kept" : "at deal 1: its record damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, Screens + "/RoundComplete/Panel/Review")]
    [InlineData(true, MainScene.Name + "/TeamPoints/Content/Review")]
    public void The_result_panels_review_shows_the_deal_just_played_and_holds_the_next_until_it_is_closed(bool team, string button)
    {
        var session = Played(team, 3, 1);
        var host = session.Host;
        // The panel's node may exist while hidden, so the wait is for it to be active together
        // with its parents.
        session.PlayUntil((t, _) => host.Runtime.Root.Find(button) is { ActiveInHierarchy: true }, "the deal's result");
        host.RunFor(ScreenTable.Settle);

        host.Tap(host.Runtime.Root.Find(button)!);
        host.RunFor(30);

        var review = host.Runtime.FindBehaviour<DealReviewView>()!;
        Assert.Equal(1, review.Shown!.Deal);
        Assert.Equal(ReviewLack.Nothing, review.Shown.Missing);
        Assert.Equal(13, review.Shown.Record!.Tricks.Count);
        // Half a minute's worth of waiting is not needed here: the round must simply still be 1
        // with the review open, and it moves to 2 after Back.
        Assert.Equal(1, Session.Table.round);
        host.Press(Key.Back);
        host.RunUntil(() => Session.Table.round == 2, 400, "the next deal");
    }

    [Fact]
    public void The_title_stands_between_the_deal_arrows_so_a_long_title_shrinks_instead_of_running_under_them()
    {
        var session = Played(false, 3, 2);
        OpenFromSheet(session, 1);
        var band = session.Host.Runtime.Root.Find(Review + "/TitleBand")!;
        // Compares the laid-out bounds of the three nodes, so the check covers the space given to
        // the title whatever its text.
        var (title, previous, next) = (TableRects.Bounds(band.Find("Title")!), TableRects.Bounds(band.Find("PreviousDeal")!), TableRects.Bounds(band.Find("NextDeal")!));

        Assert.False(TableRects.Overlap(title, previous), $"The title {title} runs under the previous deal's arrow {previous}.");
        Assert.False(TableRects.Overlap(title, next), $"The title {title} runs under the next deal's arrow {next}.");
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 7)]
    public void The_result_screens_review_shows_the_games_last_deal_and_leaves_the_result_as_it_was(bool team, int seed)
    {
        var session = new Session(Store, team, seed);
        var host = session.Host;
        // The submit flag is cleared when the total has been revealed, so the review is opened
        // over a finished result.
        session.PlayUntil((_, _) => host.Runtime.FindBehaviour<GameComplete>() is { submit: false }, "the game's result");
        var result = host.Runtime.FindBehaviour<GameComplete>()!;
        // Read before the review opens and before the next game sets the round back to 1.
        var lastDeal = Session.Table.round;

        host.Tap(result.Node.Find("Review")!);
        host.RunFor(ScreenTable.Settle);

        var review = host.Runtime.FindBehaviour<DealReviewView>()!;
        Assert.Equal(lastDeal, review.Shown!.Deal);
        Assert.Equal(ReviewLack.Nothing, review.Shown.Missing);
        Assert.Equal(13, review.Shown.Record!.Tricks.Count);
        host.Press(Key.Back);
        host.RunUntil(() => host.Runtime.FindBehaviour<DealReviewView>() is null, 100, "the review to close");
        // The same object must still be there, which shows the review lay over the result and did
        // not cause it to be rebuilt.
        Assert.Same(result, host.Runtime.FindBehaviour<GameComplete>());
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        result.ClickSubmit();
        // Both conditions are needed: the result must be gone and the table must be back at its
        // first deal.
        host.RunUntil(() => host.Runtime.FindBehaviour<GameComplete>() is null && Session.Table.round == 1, 2000, "the next game");
    }

    /// <summary>
    /// Blocks for up to two minutes on the workers' task, then steps one frame so the view can take
    /// the result up. A timeout does not throw here; it shows as a missing opinion in the
    /// assertion.
    /// </summary>
    private static void Opinion(Session session, DealReviewView view)
    {
        var shown = view.Shown!;
        GameSession.Of(session.Host.Runtime).Opinions.Of(shown.Line, shown.Record!, CoachBudget.Standard).Wait(TimeSpan.FromMinutes(2));
        session.Host.Step();
        Assert.NotNull(view.Opinion);
    }

    /// <summary>
    /// Finds the sprite expected for a card's stored text, using the card face chosen in the
    /// settings, so the comparison follows the same design as the table.
    /// </summary>
    private static Sprite? Face(string text)
    {
        Card.TryParse(text, out var card);
        var (directory, name) = PokerCard.FaceName(CommonSetting.Instance.CardFace, card.CardSuit, card.CardNumber);
        return Res.SpriteGet(directory, name);
    }
}
