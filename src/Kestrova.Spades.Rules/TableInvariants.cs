namespace Kestrova.Spades.Rules;

/// <summary>
/// The rules a table keeps at every step, checked from what it tells its listener and from its state at any moment:
/// each of the 52 cards is in one place (a hand, the trick, the tricks won), hand sizes follow the tricks played, a
/// played card was legal for its seat then, the best card wins, bids are 0 to 13, each deal's scores and bags follow
/// from its bids and tricks, and the game ends exactly when a side reaches either end of the scores.
/// The first broken rule throws <see cref="TableInvariantException"/>.
/// </summary>
public sealed class TableInvariants : ITableEvents
{
    private const int Seats = SpadesTable.SeatCount;

    // Solo: each seat's score and bags before the deal; team: each partnership's points and carried bags.
    private readonly int[] _scoreBefore = new int[Seats];
    private readonly int[] _bagsBefore = new int[Seats];
    /// <summary>Each seat's tricks as the resolved tricks credited them.</summary>
    private readonly int[] _credited = new int[Seats];
    /// <summary>A deal was seen being dealt, so the cards won and the scores before it are known.</summary>
    private bool _dealSeen;
    private CardSet _won;
    private bool _gameOver;

    public void Dealt(SpadesTable table)
    {
        if (_gameOver) Fail(table, "a deal was dealt after the game had ended");
        _dealSeen = true;
        _won = default;
        for (var i = 0; i < Seats; i++)
        {
            _credited[i] = 0;
            _scoreBefore[i] = table.teamMode ? TeamPoints(table, i) : table.playerOrder[i].score;
            _bagsBefore[i] = table.teamMode ? TeamBags(table, i) : table.playerOrder[i].bags;
        }
        Check(table);
        if (TricksTaken(table) != 0 || table.currentRound.Count != 0) Fail(table, "a deal starts with tricks already taken or played");
    }

    public void BidPlaced(SpadesTable table, int seat)
    {
        if (!table.playerOrder[seat].chooseBid) Fail(table, $"seat {seat}'s bid is not marked as placed");
        Check(table);
    }

    public void CardPlayed(SpadesTable table, int seat, Card card)
    {
        var trick = table.currentRound;
        if (trick.Count == 0 || trick[trick.Count - 1] != card) Fail(table, $"{card} of seat {seat} is not the trick's last card");
        var due = (table.firstPlayer + trick.Count - 1) % Seats;
        if (seat != due) Fail(table, $"seat {seat} played {card} in seat {due}'s turn");
        var hand = table.playerOrder[seat].hand;
        if (hand.Contains(card)) Fail(table, $"{card} is still in seat {seat}'s hand after it was played");
        var before = hand;
        before.Add(card);
        if (!WasLegal(table, before, card)) Fail(table, $"seat {seat} could not play {card} from {Describe(before)}");
        Check(table);
    }

    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        var cards = table.currentRound;
        if (cards.Count != Seats) Fail(table, $"a trick of {cards.Count} cards was resolved");
        var winner = (trick.Leader + BestPosition(cards)) % Seats;
        if (trick.Winner != winner || table.firstPlayer != winner)
            Fail(table, $"seat {trick.Winner} is said to win and seat {table.firstPlayer} to lead next; seat {winner} played the best card");
        var credited = DueCredit(table, trick);
        if (trick.Credited != credited) Fail(table, $"seat {winner}'s trick went to seat {trick.Credited}, not to seat {credited}");
        for (var i = 0; i < Seats; i++) _won.Add(cards[i]);
        _credited[trick.Credited]++;
        Check(table);
    }

    public void DealScored(SpadesTable table)
    {
        Check(table);
        if (TricksTaken(table) != SpadesTable.HandSize || !table.DealComplete) Fail(table, "a deal was scored before its thirteen tricks were played");
        CheckScores(table, bagsPaid: table.teamMode);
    }

    public void DealOver(SpadesTable table)
    {
        CheckScores(table, bagsPaid: true);
        _gameOver = ReachedAnEnd(table);
    }

    public void GameOver(SpadesTable table)
    {
        if (!ReachedAnEnd(table)) Fail(table, "the game ended before any side reached either end of the scores");
        _gameOver = true;
    }

    /// <summary>
    /// The rules that hold at any moment: every card in one place, hands that fit the tricks played, the tricks
    /// counted, spades broken exactly when one was played, placed bids of 0 to 13.
    /// </summary>
    public void Check(SpadesTable table)
    {
        if (table.dealer == -1) return;
        var seats = table.playerOrder;
        var trick = table.currentRound;
        var inHands = new CardSet();
        var held = 0;
        for (var i = 0; i < Seats; i++)
        {
            inHands = new CardSet(inHands.Bits | seats[i].hand.Bits);
            held += seats[i].hand.Count;
        }
        if (inHands.Count != held) Fail(table, "a card is in two hands");
        if (inHands != table.leftList) Fail(table, "the cards left to play are not the cards in the hands");
        var onTable = new CardSet();
        for (var k = 0; k < trick.Count; k++)
        {
            if (inHands.Contains(trick[k]) || onTable.Contains(trick[k])) Fail(table, $"{trick[k]} is on the table twice or still in a hand");
            onTable.Add(trick[k]);
        }

        var taken = TricksTaken(table);
        // No deal on the table: a saved game opened between two deals waits to deal again.
        if (held == 0 && trick.Count == 0 && taken == 0 && table.leftList.IsEmpty) return;
        var unresolved = Card.Count - held - Seats * taken;
        // After a trick is resolved its four cards stay on the table, counted among the tricks taken.
        var resolved = unresolved == 0 && trick.Count == Seats;
        if (unresolved != trick.Count && !resolved)
            Fail(table, $"{held} cards in hands, {trick.Count} on the table and {taken} tricks taken do not make {Card.Count}");
        if (_dealSeen)
        {
            var open = resolved ? new CardSet() : onTable;
            var everywhere = inHands.Bits | open.Bits | _won.Bits;
            if (everywhere != CardSet.Full.Bits || inHands.Count + open.Count + _won.Count != Card.Count)
                Fail(table, "the hands, the trick and the tricks won do not hold the 52 cards once each");
        }
        for (var i = 0; i < Seats; i++)
        {
            var played = (i - table.firstPlayer + Seats) % Seats < unresolved ? 1 : 0;
            var expected = SpadesTable.HandSize - taken - played;
            if (seats[i].hand.Count != expected) Fail(table, $"seat {i} holds {seats[i].hand.Count} cards, not {expected}, after {taken} tricks");
            if (_dealSeen && seats[i].trick != _credited[i]) Fail(table, $"seat {i} counts {seats[i].trick} tricks, {_credited[i]} were credited to it");
            if (seats[i].chooseBid && (seats[i].bid != Math.Floor(seats[i].bid) || seats[i].bid is < 0 or > SpadesTable.HandSize))
                Fail(table, $"seat {i} bid {seats[i].bid}");
        }
        var spadePlayed = Played(table).Has(Suit.Spade);
        if (table.hasSpadesBroken != spadePlayed) Fail(table, $"spades broken is {table.hasSpadesBroken} with {(spadePlayed ? "a" : "no")} spade played");
    }

    private static bool WasLegal(SpadesTable table, CardSet hand, Card card)
    {
        var trick = table.currentRound;
        if (trick.Count > 1)
        {
            var led = trick[0].CardSuit;
            return card.CardSuit == led || !hand.Has(led);
        }
        var playedBefore = Played(table);
        playedBefore.Remove(card);
        return playedBefore.Has(Suit.Spade) || card.CardSuit != Suit.Spade || hand.CountOf(Suit.Spade) == hand.Count;
    }

    private static CardSet Played(SpadesTable table) => new(CardSet.Full.Bits & ~table.leftList.Bits);

    /// <summary>The place in the trick of its best card: the highest spade, else the highest card of the led suit.</summary>
    private static int BestPosition(Trick cards)
    {
        var best = 0;
        for (var k = 1; k < cards.Count; k++)
        {
            var (card, top) = (cards[k], cards[best]);
            var beats = card.CardSuit == top.CardSuit ? card.CardNumber > top.CardNumber : card.CardSuit == Suit.Spade;
            if (beats) best = k;
        }
        return best;
    }

    /// <summary>
    /// Who the trick should have gone to, from the counts before it: in team mode a winner that had made its bid
    /// passes it to a partner still short, unless the winner bid nil.
    /// </summary>
    private static int DueCredit(SpadesTable table, in TrickResult trick)
    {
        var winner = trick.Winner;
        if (!table.teamMode) return winner;
        var partner = (winner + 2) % Seats;
        var seats = table.playerOrder;
        var credited = trick.Credited;
        int Before(int seat) => seats[seat].trick - (seat == credited ? 1 : 0);
        if (seats[winner].bid > Before(winner)) return winner;
        return seats[partner].bid > Before(partner) && seats[winner].bid != 0 ? partner : winner;
    }

    private void CheckScores(SpadesTable table, bool bagsPaid)
    {
        if (!_dealSeen) return;
        var seats = table.playerOrder;
        var rules = table.Rules;
        var limit = rules.BagLimit;
        if (table.teamMode)
        {
            for (var side = 0; side < 2; side++)
            {
                var (points, bags) = PartnershipDeal(rules, seats[side], seats[side + 2]);
                var carried = _bagsBefore[side] + bags;
                var expected = _scoreBefore[side] + points - limit * rules.BagPoints * (carried / limit);
                if (TeamPoints(table, side) != expected || TeamBags(table, side) != carried % limit)
                    Fail(table, $"seats {side}+{side + 2} have {TeamPoints(table, side)} points and {TeamBags(table, side)} bags, not {expected} and {carried % limit}");
            }
            return;
        }
        for (var i = 0; i < Seats; i++)
        {
            var (bid, tricks) = ((int)seats[i].bid, seats[i].trick);
            var points = bid == 0 ? Nil(rules, tricks) : tricks < bid ? -10 * bid : 10 * bid + tricks - bid;
            var bags = _bagsBefore[i] + Math.Max(0, tricks - bid);
            var penalty = bagsPaid ? limit * rules.BagPoints * (bags / limit) : 0;
            if (bagsPaid) bags %= limit;
            var expected = _scoreBefore[i] + points - penalty;
            if (seats[i].score != expected || seats[i].bags != bags)
                Fail(table, $"seat {i} has {seats[i].score} points and {seats[i].bags} bags, not {expected} and {bags}");
        }
    }

    /// <summary>A partnership's deal: each nil apart, the other bids as one contract whose overtricks are bags.</summary>
    private static (int Points, int Bags) PartnershipDeal(TableRules rules, Seat first, Seat second)
    {
        var nil = 0;
        int bid = 0, tricks = 0;
        void Add(Seat seat)
        {
            if (seat.bid == 0) nil += Nil(rules, seat.trick);
            else (bid, tricks) = (bid + (int)seat.bid, tricks + seat.trick);
        }
        Add(first);
        Add(second);
        if (bid == 0) return (nil, 0);
        return tricks < bid ? (nil - rules.TrickPoints * bid, 0) : (nil + rules.TrickPoints * bid + tricks - bid, tricks - bid);
    }

    private static int Nil(TableRules rules, int tricks) => tricks == 0 ? rules.NilPoints : -rules.NilPoints;

    private static bool ReachedAnEnd(SpadesTable table)
    {
        var rules = table.Rules;
        bool AtAnEnd(int total) => total >= rules.WinScore || total <= rules.LoseScore;
        if (table.teamMode) return AtAnEnd(table.your_team_points_round1) || AtAnEnd(table.opponent_team_points_round1);
        foreach (var seat in table.playerOrder)
            if (AtAnEnd(seat.score)) return true;
        return false;
    }

    private static int TeamPoints(SpadesTable table, int side) => side == 0 ? table.your_team_points_round1 : table.opponent_team_points_round1;

    private static int TeamBags(SpadesTable table, int side) => side == 0 ? table.your_team_bags_round1 : table.opponent_team_bags_round1;

    private static int TricksTaken(SpadesTable table)
    {
        var taken = 0;
        foreach (var seat in table.playerOrder) taken += seat.trick;
        return taken;
    }

    private static string Describe(CardSet cards)
    {
        var texts = new List<string>(cards.Count);
        foreach (var card in cards) texts.Add(card.ToString());
        return string.Join(" ", texts);
    }

    private static void Fail(SpadesTable table, string what)
    {
        var taken = TricksTaken(table);
        throw new TableInvariantException($"Deal {table.round}, {taken} trick{(taken == 1 ? "" : "s")} taken: {what}.");
    }
}
