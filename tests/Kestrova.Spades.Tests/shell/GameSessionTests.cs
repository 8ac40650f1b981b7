/*
 * Checks that several games in one process keep their mode, record, table and store apart,
 * although game code reaches them through static members such as HTGameData.Instance.
 * GameSession.Of finds the session of a given runtime, while the static members follow
 * GameSession.Current. The tests cover two games on parallel tasks, one started after another, and
 * two stepped in turn.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Shell;

public sealed class GameSessionTests
{
    [Fact]
    public async Task Two_games_played_at_once_keep_their_own_mode_records_and_table()
    {
        using var bothDealt = new Barrier(2);
        var games = await Task.WhenAll(Task.Run(() => Play(teamMode: true, seed: 3, round: 4, bothDealt)),
            Task.Run(() => Play(teamMode: false, seed: 5, round: 9, bothDealt)));

        Assert.NotSame(games[0].Session, games[1].Session);
        Assert.NotSame(games[0].Page, games[1].Page);
        // Task.WhenAll keeps the order of its tasks, so the first result is the team game with
        // round 4.
        Assert.Equal([true, false], games.Select(g => g.Page.teamMode));
        Assert.Equal([4, 9], games.Select(g => g.Session.GameData.round));
        Assert.All(games, g => Assert.Same(g.Page, g.Session.Single<SpadesNewGamePage>()));
        Assert.All(games, g => Assert.NotNull(g.Store.Get(HTGameData.Key)));
    }

    [Fact]
    public void A_game_started_after_another_keeps_the_switches_and_rules_but_reads_its_own_store()
    {
        Config.autoPlay = true;
        Config.teamMode = false;
        var first = new TestHost(Platform.Headless(1));
        GameScenes.Register(first.Runtime);
        HTGameData.Instance.round = 6;
        Records.SaveAll();

        var second = new TestHost(Platform.Headless(2));
        GameScenes.Register(second.Runtime);

        Assert.True(Config.autoPlay);
        Assert.False(Config.teamMode);
        // The second game has the default round and not the 6 saved by the first, whose record
        // still holds it.
        Assert.Equal(new HTGameData().round, HTGameData.Instance.round);
        Assert.Equal(6, GameSession.Of(first.Runtime).GameData.round);
        Assert.Same(GameSession.Current, GameSession.Of(second.Runtime));
        Assert.Null(second.Platform.Store.Get(HTGameData.Key));
    }

    [Fact]
    public void Two_games_stepped_in_turn_each_see_their_own_table_and_record_in_their_frames()
    {
        var team = MainTable.Open(teamMode: true, seed: 3);
        // The mode is read when the table starts; the next game's choice goes to the session current then.
        team.Step();
        var solo = MainTable.Open(teamMode: false, seed: 5);
        // Goes through each runtime, as HTGameData.Instance would reach only the session that is
        // current.
        GameSession.Of(team.Runtime).GameData.round = 4;
        GameSession.Of(solo.Runtime).GameData.round = 9;

        // The team game comes again after the solo one, so going back to an earlier game is
        // checked too.
        foreach (var (host, teamMode, round) in new[] { (team, true, 4), (solo, false, 9), (team, true, 4) })
        {
            host.Step();
            Assert.Equal(teamMode, SpadesNewGamePage.Instance!.teamMode);
            Assert.Equal(round, HTGameData.Instance.round);
            Assert.Same(GameSession.Of(host.Runtime), GameSession.Current);
        }
    }

    private static (GameSession Session, SpadesNewGamePage Page, IKeyValueStore Store) Play(bool teamMode, int seed, int round, Barrier bothDealt)
    {
        var host = MainTable.Open(teamMode, seed);
        host.RunFor(1);
        // Each game changes its record only once the other is running too.
        bothDealt.SignalAndWait(TimeSpan.FromSeconds(30));
        HTGameData.Instance.round = round;
        Records.SaveAll();
        host.RunFor(1);
        // Read inside the task, where the static page is still this game's own.
        return (GameSession.Of(host.Runtime), SpadesNewGamePage.Instance!, host.Platform.Store);
    }
}
