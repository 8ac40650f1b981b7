/*
 * Attaches TableInvariants to a SpadesTable as its Events and expects a TableInvariantException
 * when a rule is broken. Whole games driven by GameLoop must end without one. The sabotage rows
 * put a Saboteur beside the checks to damage a running game, while the illegal plays start from
 * hands laid out card by card. The remaining tests call a game step at the wrong time or run the
 * check directly on a table without a deal. Each table gets its own TableInvariants, so nothing
 * noted about one game reaches another.
 */
namespace Kestrova.Spades.Tests.Invariants;

/// <summary>The table's rules checked at every step: whole games keep them, and each kind of broken table is caught.</summary>
public sealed class TableInvariantsTests
{
    /// <summary>
    /// The sabotaged games replay the same cards on each run, so a row's moment and its expected
    /// message stay matched.
    /// </summary>
    private const int Seed = 4;

    public static TheoryData<bool> Modes => [false, true];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Whole_games_keep_every_rule_at_every_step(bool teamMode)
    {
        // There is no assertion: a broken rule throws out of Play and fails the test. The seed
        // gives each of the 40 games its own cards.
        for (var seed = 1; seed <= 40; seed++)
        {
            var table = new SpadesTable(teamMode, new SeededRandomSource(seed)) { Events = new TableInvariants() };
            new GameLoop(table).Play();
        }
    }

    /// <summary>
    /// Each row holds a label, the team mode, the moment and number of finished tricks at which to
    /// strike, the damage, and a piece of the expected message. In the first row four tricks are
    /// over, so a seat yet to play holds 13 - 4 = 9 cards; moving one away leaves seat 1 with 8.
    /// Rows with 13 tricks strike once the deal is played out, when scores and bags are settled.
    /// </summary>
    public static TheoryData<string, bool, Moment, int, Action<SpadesTable>, string> Breakages => new()
    {
        { "a card slips from one hand into another", false, Moment.CardPlayed, 4, static t => Move(t, from: 1, to: 3), "seat 1 holds 8 cards, not 9" },
        { "a card is dealt twice", true, Moment.Dealt, 0, static t => t.playerOrder[0].hand.Add(First(t.playerOrder[1].hand)), "a card is in two hands" },
        { "a won card comes back to a hand", false, Moment.TrickWon, 6, static t => Return(t, t.currentRound[0]), "is on the table twice or still in a hand" },
        { "a bid of fourteen", false, Moment.BidPlaced, 0, static t => t.playerOrder[0].bid = 14, "seat 0 bid 14" },
        { "a bid left half worked out", true, Moment.BidPlaced, 0, static t => t.playerOrder[0].bid = 2.5, "seat 0 bid 2.5" },
        { "a trick counted for the wrong seat", true, Moment.TrickWon, 3, static t => { t.playerOrder[t.firstPlayer].trick--; t.playerOrder[(t.firstPlayer + 1) % 4].trick++; }, "were credited to it" },
        { "spades broken with no spade played", false, Moment.TrickWon, 1, static t => t.hasSpadesBroken = !t.hasSpadesBroken, "spades broken is" },
        { "a solo score off by ten", false, Moment.DealScored, 13, static t => t.playerOrder[0].score += 10, "seat 0 has" },
        { "solo bags never paid", false, Moment.DealOver, 13, static t => t.playerOrder[2].bags += 5, "seat 2 has" },
        { "a partnership's points off by one", true, Moment.DealScored, 13, static t => t.opponent_team_points_round1++, "seats 1+3 have" },
        { "a partnership's bags not carried", true, Moment.DealOver, 13, static t => t.your_team_bags_round1 += 5, "seats 0+2 have" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_table_is_caught_at_the_step_that_broke_it(string what, bool teamMode, Moment moment, int tricks, Action<SpadesTable> breakIt, string message)
    {
        var table = new SpadesTable(teamMode, new SeededRandomSource(Seed));
        // The saboteur is placed ahead of the checks because the damage must already be done when
        // they look at that same step.
        table.Events = new TableEventsPair(new Saboteur(moment, deal: 2, tricks, breakIt), new TableInvariants());

        var ex = Assert.Throws<TableInvariantException>(() => new GameLoop(table).Play());

        // The prefix proves that the first deal passed untouched and that the damage was caught
        // before a third one began.
        Assert.True(ex.Message.StartsWith("Deal 2, ", StringComparison.Ordinal) && ex.Message.Contains(message), $"{what}: {ex.Message}");
    }

    /// <summary>
    /// Only the last play of a row is illegal. The club needs seat 0's diamond before it, because
    /// without a lead there is no suit to follow.
    /// </summary>
    public static TheoryData<string, (int Seat, Card Card)[], string> Plays => new()
    {
        { "a spade led before spades are broken", [(0, new Card(Suit.Spade, 2))], "seat 0 could not play Spade|2" },
        { "a club on a diamond lead by a seat holding diamonds", [(0, new Card(Suit.Diamond, 2)), (1, new Card(Suit.Club, 2))], "seat 1 could not play Club|2" },
        { "a seat playing out of turn", [(2, new Card(Suit.Diamond, 4))], "seat 2 played Diamond|4 in seat 0's turn" },
        { "a card from another seat's hand", [(0, new Card(Suit.Diamond, 3))], "not the cards in the hands" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_card_that_may_not_be_played_then_is_caught(string what, (int Seat, Card Card)[] plays, string message)
    {
        // Seat i holds every fourth card from the i-th: each seat has every suit, Diamond 2 is seat 0's, Diamond 3 seat 1's.
        var table = new SpadesTable(teamMode: false, new SeededRandomSource(Seed));
        table.InitNewGame();
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            table.playerOrder[seat].hand.Clear();
            // Stepping by the seat count from the seat's own number shares out the pack without
            // overlap: seat 1 takes cards 1, 5, 9 and so on.
            for (var index = seat; index < Card.Count; index += SpadesTable.SeatCount) table.playerOrder[seat].hand.Add(Card.FromIndex(index));
        }
        table.firstPlayer = 0;
        var checks = new TableInvariants();
        // The hands were replaced after InitNewGame, so the checks are told of the deal by hand,
        // and are attached only afterwards. They then compare later plays with these hands and not
        // with the shuffled ones.
        checks.Dealt(table);
        table.Events = checks;

        var ex = Assert.Throws<TableInvariantException>(() =>
        {
            // If an earlier, legal play threw, its message would not match the row's and the test
            // would still fail.
            foreach (var (seat, card) in plays) table.PlayCard(seat, card);
        });

        Assert.True(ex.Message.Contains(message), $"{what}: {ex.Message}");
    }

    [Fact]
    public void A_game_ends_exactly_at_either_end_of_the_scores()
    {
        var ended = new SpadesTable(teamMode: true, new SeededRandomSource(Seed)) { Events = new TableInvariants() };
        new GameLoop(ended).Play();
        var early = new SpadesTable(teamMode: false, new SeededRandomSource(Seed)) { Events = new TableInvariants() };
        early.NewGame();

        // The two tables are opposite cases: one has finished its game and must not deal again,
        // the other has only begun and must not end.
        var goesOn = Assert.Throws<TableInvariantException>(ended.StartNextRound);
        var stops = Assert.Throws<TableInvariantException>(early.EndGame);

        Assert.Contains("a deal was dealt after the game had ended", goesOn.Message);
        Assert.Contains("the game ended before any side reached either end", stops.Message);
    }

    [Fact]
    public void A_table_with_no_deal_on_it_breaks_no_rule_until_it_deals()
    {
        // As a game saved between two deals opens: the scores carry over, the cards are dealt again later.
        var table = new SpadesTable(teamMode: false, new SeededRandomSource(Seed)) { dealer = 0 };
        table.playerOrder[1].score = 40;
        var checks = new TableInvariants();

        checks.Check(table);
        // One stray card is enough: with no deal on the table, leftList has to be empty as well.
        table.leftList.Add(new Card(Suit.Heart, 9));

        Assert.Throws<TableInvariantException>(() => checks.Check(table));
    }

    private static Card First(CardSet cards)
    {
        // Returns on the first pass, so the enumeration is over before a caller changes the set.
        // An empty set falls through to the exception.
        foreach (var card in cards) return card;
        throw new InvalidOperationException("No card.");
    }

    private static void Move(SpadesTable table, int from, int to)
    {
        var card = First(table.playerOrder[from].hand);
        table.playerOrder[from].hand.Remove(card);
        table.playerOrder[to].hand.Add(card);
    }

    private static void Return(SpadesTable table, Card card)
    {
        // The card is not taken out of currentRound, so it is now both played and in the hand of
        // the seat at firstPlayer.
        table.playerOrder[table.firstPlayer].hand.Add(card);
        table.leftList.Add(card);
    }
}
