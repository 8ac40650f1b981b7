/*
 * Plays seeded games through the real scene with a simulated human and checks the table while they
 * run. The tests create an ObservedGame and call PlayToTheEnd or PlayDeals. Both go through Run,
 * which steps the driver one frame and then calls Observe. Observe reacts to changes of game
 * state: a deal's start stores scores and bags, its scoring compares the new totals with sums
 * worked out here, and the next change to bidding or game end checks the solo bag penalty. While
 * cards are being played, CheckTable also runs on each frame.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>Seeded games played to their end through the "Main" scene, checked frame by frame.</summary>
public sealed class WholeGameTests
{
    /// <summary>
    /// At a tenth of a second a frame this allows 40,000 seconds of game time, so a stuck game ends
    /// in a TimeoutException instead of looping on.
    /// </summary>
    private const int FrameLimit = 400_000;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void A_seeded_game_plays_to_its_end_keeping_the_table_consistent(bool teamMode, int seed)
    {
        var game = new ObservedGame(teamMode, seed);

        game.PlayToTheEnd(FrameLimit);

        Assert.True(game.Deals >= 1);
        // One fewer than the deals, because the game may end on the last result without another
        // continue.
        Assert.True(game.Driver.Continues >= game.Deals - 1, $"{game.Driver.Continues} continues tapped in {game.Deals} deals");
        Assert.True(game.Driver.BidsPlaced == game.Deals, $"{game.Driver.BidsPlaced} bids placed in {game.Deals} deals");
        // A deal has thirteen cards for the seat; twelve are demanded, which leaves room for one a
        // deal that the driver did not tap.
        Assert.True(game.Driver.CardsTapped >= game.Deals * 12, $"only {game.Driver.CardsTapped} cards tapped in {game.Deals} deals");
        var table = SpadesNewGamePage.Instance!;
        // One side, or one seat in solo, past the game-over rule is enough to end the game.
        if (teamMode)
            Assert.True(RoundScore.IsGameOver(Config.Rules, table.your_team_points_round1) || RoundScore.IsGameOver(Config.Rules, table.opponent_team_points_round1));
        else
            Assert.Contains(table.playerOrder, p => RoundScore.IsGameOver(Config.Rules, p.score));
    }

    [Fact]
    public void The_dealer_moves_two_places_a_deal_in_solo_and_one_in_team()
    {
        foreach (var (teamMode, step) in new[] { (false, 2), (true, 1) })
        {
            var game = new ObservedGame(teamMode, seed: 7);
            game.PlayDeals(3, FrameLimit);

            // The differences are taken without a modulo, so the dealer number has to keep
            // counting up past 3. Solo dealers 1, 3, 5 pass, while 1, 3, 1 would give a step of
            // -2.
            var steps = game.Dealers.Zip(game.Dealers.Skip(1), (a, b) => b - a);
            Assert.All(steps, s => Assert.Equal(step, s));
            // The seat after the dealer leads, wrapped to 0 to 3: dealer 3 gives leader 0, and
            // dealer 5 gives leader 2.
            Assert.All(game.Dealers.Zip(game.Leaders), d => Assert.Equal((d.First + 1) % 4, d.Second));
        }
    }

    /// <summary>One game in the real scene, with every frame checked against the table's rules.</summary>
    private sealed class ObservedGame
    {
        private readonly TestHost _host;
        private readonly bool _teamMode;
        private GameState _lastState;
        private bool _started;
        private int[] _scores = new int[4];
        private int[] _bags = new int[4];
        private (int points, int bags, int points2, int bags2) _teams;
        /// <summary>
        /// Set when a solo deal is scored and cleared by the penalty check, so each scored deal is
        /// checked once.
        /// </summary>
        private bool _bagsDue;

        public ObservedGame(bool teamMode, int seed)
        {
            _teamMode = teamMode;
            _host = MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
            // Starts from the state the scene opened in, so that state is not taken for a change
            // on the first frame.
            _lastState = HTGameData.Instance.state;
            Driver = new HumanDriver(_host, seed);
        }

        public HumanDriver Driver { get; }
        public int Deals { get; private set; }
        public List<int> Dealers { get; } = [];
        public List<int> Leaders { get; } = [];

        private static SpadesNewGamePage Table => SpadesNewGamePage.Instance!;

        /// <summary>
        /// LevelClear counts as the end only after a first bidding has been seen, since the state
        /// may also hold before the game begins.
        /// </summary>
        public void PlayToTheEnd(int frameLimit) => Run(frameLimit, () => _started && HTGameData.Instance.state == GameState.LevelClear);

        /// <summary>
        /// A dealer is noted as its deal starts, so more than the asked number means that many
        /// deals are complete and the next has begun. A game that ends sooner also stops the run.
        /// </summary>
        public void PlayDeals(int deals, int frameLimit) => Run(frameLimit, () => Dealers.Count > deals || HTGameData.Instance.state == GameState.LevelClear && _started);

        /// <summary>
        /// Each step is followed by one Observe. Stepping twice between observations could jump
        /// over a short-lived state and leave a deal unchecked.
        /// </summary>
        private void Run(int frameLimit, Func<bool> done)
        {
            for (var frame = 0; !done(); frame++)
            {
                if (frame >= frameLimit) throw new TimeoutException($"The game did not end within {frameLimit} frames ({Deals} deals).");
                Driver.Step();
                Observe();
            }
        }

        private void Observe()
        {
            var state = HTGameData.Instance.state;
            if (state != _lastState)
            {
                if (state == GameState.Bid) OnDealStart();
                if (state == GameState.Win) OnDealScored();
                // After the last deal no new bidding follows, so game end is the remaining moment
                // to check its penalty.
                if (state == GameState.LevelClear && _started) CheckSoloBagPenalty();
                _lastState = state;
            }
            if (state == GameState.Start) CheckTable();
        }

        private void OnDealStart()
        {
            // Has to come first: the check reads the scores and bags of the deal just ended, which
            // the lines below overwrite.
            CheckSoloBagPenalty();
            _started = true;
            var table = Table;
            Dealers.Add(table.dealer);
            Leaders.Add(table.firstPlayer);
            _scores = table.playerOrder.Select(p => p.score).ToArray();
            _bags = table.playerOrder.Select(p => p.bags).ToArray();
            _teams = (table.your_team_points_round1, table.your_team_bags_round1, table.opponent_team_points_round1, table.opponent_team_bags_round1);
        }

        private void OnDealScored()
        {
            Deals++;
            var seats = Table.playerOrder;
            Assert.Equal(13, seats.Sum(p => p.trick));
            Assert.Equal(52, Table.allCards.Count);
            for (var i = 0; i < 4; i++)
            {
                var p = seats[i];
                // A failed nil counts too: bid 0 with 2 tricks gives 2 overtricks.
                var overtricks = Math.Max(0, p.trick - (int)p.bid);
                // Solo bags add up from deal to deal. In team mode a player's own count holds this
                // deal's overtricks alone, because the carried bags belong to the team.
                Assert.Equal((_teamMode ? 0 : _bags[i]) + overtricks, p.bags);
                if (!_teamMode) Assert.Equal(_scores[i] + SoloExpected((int)p.bid, p.trick), p.score);
            }
            if (_teamMode)
            {
                // Partners sit opposite each other, seats 0 and 2 against seats 1 and 3.
                var (ours, ourBags) = TeamExpected(seats[0], seats[2], _teams.bags);
                var (theirs, theirBags) = TeamExpected(seats[1], seats[3], _teams.bags2);
                Assert.Equal((_teams.points + ours, ourBags), (Table.your_team_points_round1, Table.your_team_bags_round1));
                Assert.Equal((_teams.points2 + theirs, theirBags), (Table.opponent_team_points_round1, Table.opponent_team_bags_round1));
            }
            // The stored values now become those after the deal's points, the base from which the
            // penalty is measured.
            _scores = seats.Select(p => p.score).ToArray();
            _bags = seats.Select(p => p.bags).ToArray();
            _bagsDue = !_teamMode;
        }

        /// <summary>Solo bags are paid for after the deal's points: five bags, fifty points.</summary>
        private void CheckSoloBagPenalty()
        {
            if (!_bagsDue) return;
            _bagsDue = false;
            for (var i = 0; i < 4; i++)
            {
                // Integer division takes whole groups of five: 7 bags leave 2 and cost 50, 4 bags
                // stay and cost nothing.
                Assert.Equal(_bags[i] % 5, Table.playerOrder[i].bags);
                Assert.Equal(_scores[i] - _bags[i] / 5 * 50, Table.playerOrder[i].score);
            }
        }

        /// <summary>
        /// Gathers the views' cards in the set type the rules core uses for hands, so the two can
        /// be compared directly.
        /// </summary>
        private static CardSet CardsOf(IEnumerable<PokerCard> cards)
        {
            var set = new CardSet();
            foreach (var card in cards) set.Add(card.Card);
            return set;
        }

        /// <summary>
        /// Bid 4 with 6 tricks gives 42, with 3 tricks -40; a nil gives 75 or -75. The bag penalty
        /// is left out, as solo takes it later.
        /// </summary>
        private static int SoloExpected(int bid, int tricks) =>
            bid == 0 ? (tricks == 0 ? 75 : -75) : tricks >= bid ? 10 * bid + tricks - bid : -10 * bid;

        /// <summary>
        /// Nils are scored per player, and a nil bidder's tricks help neither the team's bid nor
        /// its bags. Say one partner bids 3 and takes 5, the other makes nil, and 4 bags are
        /// carried: 75 + 32, and 6 bags cost 50, so the change is 57 with 1 bag carried.
        /// </summary>
        private static (int change, int bagsCarried) TeamExpected(Player a, Player b, int carried)
        {
            int bidA = (int)a.bid, bidB = (int)b.bid;
            var nil = (bidA == 0 ? (a.trick == 0 ? 75 : -75) : 0) + (bidB == 0 ? (b.trick == 0 ? 75 : -75) : 0);
            var bid = bidA + bidB;
            var tricks = (bidA == 0 ? 0 : a.trick) + (bidB == 0 ? 0 : b.trick);
            var points = bid == 0 ? 0 : tricks >= bid ? 10 * bid + tricks - bid : -10 * bid;
            var bags = carried + (bid == 0 ? 0 : Math.Max(0, tricks - bid));
            return (nil + points - bags / 5 * 50, bags % 5);
        }

        /// <summary>Every card is in one hand or played, shown by its own view; the played cards, the unplayed ones and the trick agree.</summary>
        private static void CheckTable()
        {
            var table = Table;
            var held = table.playerOrder.SelectMany(p => p.hand).ToList();
            var everyCard = held.Concat(table.allCards).ToList();
            Assert.Equal(52, everyCard.Count);
            Assert.Equal(52, everyCard.Distinct().Count());
            // Two different views could still show one card, so suit and number are counted as
            // well.
            Assert.Equal(52, everyCard.Select(c => (c.CardSuit, c.CardNumber)).Distinct().Count());
            Assert.All(everyCard, c => Assert.Same(c, table.Views[c.Card]));

            // The scene's lists show the rules core's cards, frame by frame.
            var core = table.Rules;
            for (var seat = 0; seat < 4; seat++)
                Assert.Equal(CardsOf(table.playerOrder[seat].hand), core.playerOrder[seat].hand);
            Assert.Equal(CardsOf(held), core.leftList);
            // Unlike the hands, the trick is compared in order of play, because the order decides
            // who led and whose card is whose.
            Assert.Equal(table.currentRound.Select(c => c.Card), Enumerable.Range(0, core.currentRound.Count).Select(i => core.currentRound[i]));

            var resolved = table.playerOrder.Sum(p => p.trick);
            var state = table.deckState;
            // Between tricks nothing lies on the table, so the played cards are exactly four for
            // each credited trick.
            if (state == SpadesNewGamePage.DeckState.roundStart)
            {
                Assert.Equal(4 * resolved, table.allCards.Count);
                return;
            }
            // In the waiting state the finished trick is already credited while its cards still
            // count in playNum. With 3 tricks credited and playNum 4, the sum is 4 * 2 + 4 = 12
            // played cards.
            var collected = state == SpadesNewGamePage.DeckState.waiting ? resolved - 1 : resolved;
            Assert.Equal(4 * collected + table.playNum, table.allCards.Count);
            Assert.Equal(table.allCards.Skip(table.allCards.Count - table.playNum), table.currentRound);
        }
    }
}
