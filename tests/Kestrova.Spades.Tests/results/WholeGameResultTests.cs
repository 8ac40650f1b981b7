/*
 * Plays seeded games to the end in the real scene and compares the result screen with figures
 * gathered independently during play. PlayToResult steps a driver for the human and adds a deal to
 * GameFigures whenever the game state enters Win. AssertShows then holds those figures against the
 * screen's rows and the table's own total. The autoplay test uses no driver and waits for the
 * result to submit itself and a new table to appear.
 */
using System.Globalization;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Results;

/// <summary>Seeded games played to their result through the "Main" scene, one after another.</summary>
public sealed class WholeGameResultTests
{
    /// <summary>
    /// Upper bound for one game, so that a stalled game fails instead of looping forever.
    /// </summary>
    private const int FrameLimit = 400_000;

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 6)]
    public void Each_result_shows_its_own_games_figures_and_submit_starts_the_next_game(bool teamMode, int seed)
    {
        var host = MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
        var driver = new HumanDriver(host, seed);
        // Taken before the first game so it can be compared after the scene has moved on to the
        // second.
        var time = TimeManager.Init;

        var first = PlayToResult(host, driver, teamMode);
        AssertShows(host, first, teamMode);
        // Submitting begins the second game, whose figures are collected from nothing; a count
        // carried over from the first game would show up in the next comparison.
        host.Tap(Screen(host).sub_btn_rect!);
        var second = PlayToResult(host, driver, teamMode);
        AssertShows(host, second, teamMode);

        Assert.NotNull(time);
        Assert.Same(time, TimeManager.Init);
        Assert.False(time.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void With_autoplay_the_result_submits_itself_once_the_total_shows_and_the_next_game_begins(bool teamMode, int seed)
    {
        Config.autoPlay = true;
        try
        {
            var host = MainTable.Open(teamMode, seed, frameDelta: 1f / 10f);
            // Kept because the next game is recognised by Instance becoming a different object.
            var firstTable = SpadesNewGamePage.Instance;

            host.RunUntil(() => host.Runtime.FindBehaviour<GameComplete>() is { submit: false }, FrameLimit, "the first result");
            // Fetched while it still exists, so that its destruction can be asserted after the
            // change of game.
            var screen = Screen(host);
            host.RunUntil(() => SpadesNewGamePage.Instance != firstTable, 60, "the next game");

            Assert.True(screen.IsDestroyed);
            host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 600, "the next game's bidding");
            Assert.Equal(1, SpadesNewGamePage.Instance!.round);
            Assert.Equal(teamMode, SpadesNewGamePage.Instance.teamMode);
        }
        finally
        {
            // The switch is read whenever the table scene is built; leave it off for every other test.
            Config.autoPlay = false;
        }
    }

    private static GameComplete Screen(TestHost host) =>
        host.Runtime.FindBehaviour<GameComplete>() ?? throw new InvalidOperationException("No result screen.");

    /// <summary>Plays the human's part until the result has shown its total, noting every deal on the way.</summary>
    private static GameFigures PlayToResult(TestHost host, HumanDriver driver, bool teamMode)
    {
        var figures = new GameFigures(teamMode);
        // Starts from the current state, so a Win left over from the previous game is not counted
        // as a deal of this one.
        var last = HTGameData.Instance.state;
        // The pattern also holds for null, so the loop runs both while there is no result screen
        // and while its submit flag is still set.
        for (var frame = 0; host.Runtime.FindBehaviour<GameComplete>() is not { submit: false }; frame++)
        {
            if (frame >= FrameLimit) throw new TimeoutException($"No result within {FrameLimit} frames ({figures.Deals} deals).");
            driver.Step();
            var state = HTGameData.Instance.state;
            // Only the change into Win counts, since the state can last for many frames and would
            // otherwise add the same deal repeatedly.
            if (state == GameState.Win && last != GameState.Win) figures.AddDeal(SpadesNewGamePage.Instance!.playerOrder);
            last = state;
        }
        return figures;
    }

    private static void AssertShows(TestHost host, GameFigures figures, bool teamMode)
    {
        var screen = Screen(host);
        var table = SpadesNewGamePage.Instance!;
        // The order must match that of GameFigures.Rows, because the two lists are compared
        // position by position.
        string[] rows = [.. new[] { screen.round_play_rect, screen.total_bids_rect, screen.total_tricks_rect, screen.nil_rect, screen.total_bag_rect, screen.bag_penalty_rect }
            .Select(ResultOverTable.Value)];
        Assert.Equal(figures.Rows(), rows);
        Assert.Equal(table.round, figures.Deals);
        var total = teamMode ? table.your_team_points_round1 : table.playerOrder[0].score;
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), screen.total_score!.Value);
    }
}
