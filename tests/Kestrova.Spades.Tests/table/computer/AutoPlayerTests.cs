/*
 * Runs whole games with autoplay switched on and no input, and compares them with the rules.
 * UnattendedGame opens the scene, steps it frame by frame in RunToTheEnd and lets Observe count
 * deals and pair the bid the rules made for seat 0 with the one placed. The tests then check those
 * counts against the game's statistics, two runs of one seed against each other, and the scene
 * against a game played by the rules core alone. A last test leaves autoplay off and expects seat
 * 0 to stay unbid.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table.Computer;

/// <summary>With autoplay on, whole seeded games run in the "Main" scene without a single tap.</summary>
public sealed class AutoPlayerTests
{
    private const int FrameLimit = 400_000;

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    [InlineData(true, 9)]
    public void A_seeded_game_plays_to_its_end_with_no_taps(bool teamMode, int seed)
    {
        var game = new UnattendedGame(teamMode, seed, autoPlay: true);

        game.RunToTheEnd();

        var data = HTGameData.Instance;
        Assert.True(game.Deals >= 1);
        Assert.Equal(game.Deals, data.statistics_bid_placed);
        Assert.Equal(game.NilBids, data.statistics_nil_bid);
        // Autoplay has to place the very bid the rules made, deal by deal, not merely some legal
        // one.
        Assert.All(game.PlacedBids, b => Assert.Equal(b.ByRules, b.Placed));
        var table = SpadesNewGamePage.Instance!;
        if (teamMode)
            Assert.True(RoundScore.IsGameOver(Config.Rules, table.your_team_points_round1) || RoundScore.IsGameOver(Config.Rules, table.opponent_team_points_round1));
        else
            Assert.Contains(table.playerOrder, p => RoundScore.IsGameOver(Config.Rules, p.score));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        // Each call opens a new table with the same seed and returns the deal count followed by
        // the four scores.
        int[] Play()
        {
            var game = new UnattendedGame(teamMode: false, seed: 11, autoPlay: true);
            game.RunToTheEnd();
            return [game.Deals, .. SpadesNewGamePage.Instance!.playerOrder.Select(p => p.score)];
        }

        Assert.Equal(Play(), Play());
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void The_window_plays_the_game_the_rules_core_plays_headless(bool teamMode, int seed)
    {
        var game = new UnattendedGame(teamMode, seed, autoPlay: true);
        game.RunToTheEnd();
        var window = SpadesNewGamePage.Instance!.Rules;

        // Both games start from the same seed, so a random draw made in another order by the scene
        // would send the two apart. Scores and bags cover the whole game, while the tricks are
        // those of the last deal.
        var headless = new SpadesTable(teamMode, new SeededRandomSource(seed));
        var deals = new GameLoop(headless).Play();

        Assert.Equal(deals, game.Deals);
        Assert.Equal(headless.playerOrder.Select(p => (p.score, p.bags, p.trick)), window.playerOrder.Select(p => (p.score, p.bags, p.trick)));
        Assert.Equal((headless.your_team_points_round1, headless.opponent_team_points_round1), (window.your_team_points_round1, window.opponent_team_points_round1));
    }

    [Fact]
    public void Without_autoplay_seat_0_waits_for_the_player()
    {
        var game = new UnattendedGame(teamMode: true, seed: 4, autoPlay: false);

        // A minute of game time is 600 frames here, ample for an unwanted automatic bid to show
        // itself.
        game.Host.RunFor(60);

        Assert.Equal(GameState.Bid, HTGameData.Instance.state);
        Assert.False(SpadesNewGamePage.Instance!.playerOrder[0].chooseBid);
        Assert.Equal(0, HTGameData.Instance.statistics_bid_placed);
    }

    /// <summary>A game in the real scene that nobody touches; it notes each bid the rules made for seat 0 and the one placed.</summary>
    private sealed class UnattendedGame
    {
        private GameState _lastState;
        private bool _started;
        /// <summary>
        /// Null while no bid has been noted for the current deal.
        /// </summary>
        private int? _ruleBid;

        public UnattendedGame(bool teamMode, int seed, bool autoPlay)
        {
            // Has to be set before the scene is opened, and is put back even when opening throws.
            Config.autoPlay = autoPlay;
            try
            {
                Host = MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
            }
            finally
            {
                // The switch is read when the scene is built; leave it off for every other test.
                Config.autoPlay = false;
            }
            _lastState = HTGameData.Instance.state;
        }

        public TestHost Host { get; } = null!;
        public int Deals { get; private set; }
        public int NilBids { get; private set; }
        public List<(int ByRules, int Placed)> PlacedBids { get; } = [];

        public void RunToTheEnd()
        {
            // A LevelClear seen before any bidding is not the end of a game.
            for (var frame = 0; !(_started && HTGameData.Instance.state == GameState.LevelClear); frame++)
            {
                if (frame >= FrameLimit) throw new TimeoutException($"The game did not end within {FrameLimit} frames ({Deals} deals).");
                Host.Step();
                Observe();
            }
        }

        private void Observe()
        {
            var table = SpadesNewGamePage.Instance!;
            var me = table.playerOrder[0];
            var state = HTGameData.Instance.state;
            // The panel opens in the frame the rules bid, before any pick changes seat 0's bid.
            if (state == GameState.Bid && _ruleBid is null && table.bidPanel is { ActiveInHierarchy: true } && !me.chooseBid)
                _ruleBid = (int)me.bid;
            // Sits below the noting of the bid on purpose: the panel may open some frames after
            // the state turned to Bid, when no change of state is left to react to.
            if (state == _lastState) return;
            if (state == GameState.Bid) _started = true;
            // Play starts once the bids are placed, so seat 0's bid is final here and can be
            // paired with the noted one.
            if (state == GameState.Start && _ruleBid is { } ruleBid)
            {
                PlacedBids.Add((ruleBid, (int)me.bid));
                if (me.bid == 0) NilBids++;
                // Lets the next deal's bid be noted; a value left here would be compared with the
                // bids of later deals.
                _ruleBid = null;
            }
            if (state == GameState.Win)
            {
                Deals++;
                Assert.Empty(me.hand);
                Assert.Equal(13, table.playerOrder.Sum(p => p.trick));
            }
            _lastState = state;
        }
    }
}
