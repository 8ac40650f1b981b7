/*
 * Follows the score sheet through real games: the lines kept in HTGameData.deal_sheet, their
 * survival across sessions, and the view that shows them. A test plays a Session to a given deal,
 * then reads the stored lines or opens the sheet with a key or its button. Tests that resume a
 * game close or quit the first session and build a second on the same store, with another seed.
 * Screen changes need a settling run before the view is inspected.
 */
using System.Numerics;
using System.Xml.Linq;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Results.Sheet;

/// <summary>The score sheet of a game: kept deal by deal, saved with the game, and its screen over the table.</summary>
public sealed class ScoreSheetTests : StoreTests
{
    private static List<SheetRow> Rows() => [.. HTGameData.Instance.deal_sheet.Select(t => SheetRow.Parse(t)!)];

    /// <summary>
    /// The order matches the sides of a sheet line: the human's partnership first in team mode,
    /// seat order in solo.
    /// </summary>
    private static int[] Totals(SpadesNewGamePage table) => table.teamMode
        ? [table.your_team_points_round1, table.opponent_team_points_round1]
        : [.. table.playerOrder.Select(p => p.score)];

    /// <summary>
    /// Once deal n is in play, the n - 1 deals before it have been scored, so the sheet should hold
    /// that many lines.
    /// </summary>
    private static void PlayToDeal(Session session, int deal) =>
        session.PlayUntil((t, d) => t.round == deal && d.state == GameState.Start, $"deal {deal} in play");

    /// <summary>
    /// Destroyed children are left out, as a node may still be listed after it has been destroyed.
    /// </summary>
    private static int RowsShown(Session session) =>
        session.Host.Runtime.FindBehaviour<ScoreSheetView>()!.content!.Children.Count(c => !c.IsDestroyed);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_deal_scored_gets_a_line_whose_totals_run_with_the_table(bool teamMode)
    {
        var session = new Session(Store, teamMode, seed: 3);

        PlayToDeal(session, 4);

        var rows = Rows();
        Assert.Equal([1, 2, 3], rows.Select(r => r.Deal));
        Assert.All(rows, r => Assert.Equal(teamMode ? 2 : 4, r.Sides));
        // Each total must be the previous total plus the deal's points; the first line has no
        // predecessor and is checked on its own below.
        for (var k = 1; k < rows.Count; k++)
            Assert.Equal(rows[k - 1].Totals.Zip(rows[k].Points, (total, points) => total + points), rows[k].Totals);
        Assert.Equal(rows[0].Points, rows[0].Totals);
        Assert.Equal(Totals(Session.Table), rows[^1].Totals);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chart_has_a_point_for_every_side_and_deal_and_the_games_two_ends(bool teamMode)
    {
        var session = new Session(Store, teamMode, seed: 3);
        var sides = teamMode ? 2 : 4;
        // The deals must ascend because one session is played onward. Each pass opens the sheet
        // with S, counts the dots and closes it with S again, so the next pass opens a freshly
        // filled one.
        int[] points = [.. new[] { 3, 4 }.Select(deal =>
        {
            PlayToDeal(session, deal);
            session.Host.Press(Key.S);
            session.Host.RunFor(ScreenTable.Settle);
            var plot = session.Host.Runtime.FindBehaviour<ScoreSheetView>()!.chart!;
            Assert.Equal(["250", "0", "-200"], plot.Children.Where(c => c.Name.EndsWith("Figure", StringComparison.Ordinal))
                .Select(c => c.GetComponent<Text>()!.Value));
            var count = plot.Children.Count(c => !c.IsDestroyed && c.Name.StartsWith("Dot", StringComparison.Ordinal));
            session.Host.Press(Key.S);
            session.Host.RunFor(ScreenTable.Settle);
            return count;
        })];

        // Two scored deals at deal 3 and three at deal 4: 8 then 12 dots in solo, 4 then 6 in team
        // mode. The starting nought has no dot.
        Assert.Equal([sides * 2, sides * 3], points);
    }

    [Fact]
    public void A_resumed_game_shows_the_sheet_it_was_saved_with()
    {
        var session = new Session(Store, teamMode: false, seed: 3);
        PlayToDeal(session, 3);
        var rows = HTGameData.Instance.deal_sheet.ToList();
        session.Close();

        // Another seed, so the matching lines must come from the saved game and not from the same
        // cards being dealt again.
        session = new Session(Store, teamMode: false, seed: 8);
        session.WaitForCoverToLift();
        session.Host.Press(Key.S);
        session.Host.RunFor(ScreenTable.Settle);

        Assert.Equal(rows, HTGameData.Instance.deal_sheet);
        Assert.Equal(2, RowsShown(session));
    }

    [Fact]
    public void A_game_saved_before_the_sheet_was_kept_shows_the_deals_from_its_resume_on()
    {
        var session = new Session(Store, teamMode: true, seed: 3);
        PlayToDeal(session, 2);
        session.Host.Quit();
        var data = HTGameData.Instance;
        // The record as an older version wrote it: no sheet, no deal record.
        var older = XDocument.Parse(SerializerHelper.Serialize(data));
        older.Root!.Element(nameof(HTGameData.deal_sheet))!.Remove();
        older.Root.Element(nameof(HTGameData.deal_record))!.Remove();
        Store.Set(HTGameData.Key, Security.Encrypt(older.ToString()));
        // Drops the records held in memory; otherwise Instance would return the old object and the
        // edited XML would not be read.
        Session.ForgetRecords();
        var loaded = HTGameData.Instance;
        Assert.Empty(loaded.deal_sheet);
        Assert.Equal("", loaded.deal_record);
        Assert.Equal(data.round, loaded.round);
        Assert.Equal(data.p0_card, loaded.p0_card);

        session = new Session(Store, teamMode: true, seed: 8);
        session.WaitForCoverToLift();
        // A new game would stand at round 1, so round 2 tells that the saved one was taken up.
        Assert.True(Session.Table.round == 2, "not resumed");
        PlayToDeal(session, 3);

        // Deal 1 was scored before the resume and its line was removed, so the sheet begins with
        // deal 2.
        Assert.Equal([2], Rows().Select(r => r.Deal));
    }

    [Fact]
    public void A_new_game_starts_a_clean_sheet()
    {
        var session = new Session(Store, teamMode: false, seed: 3);
        PlayToDeal(session, 2);
        // Makes sure there is a line to lose before the game is aborted.
        Assert.Single(Rows());

        Session.Table.AbortGame();
        session.Host.Step(2);
        session.PlayUntil((t, d) => d.state == GameState.Bid, "the new game's bidding");

        Assert.Empty(Rows());
    }

    [Fact]
    public void The_sheet_opens_by_its_button_and_S_and_closes_by_S_escape_and_a_click_outside_while_the_game_plays_on()
    {
        var session = new Session(Store, teamMode: false, seed: 3);
        PlayToDeal(session, 2);
        var host = session.Host;
        bool Open() => host.Runtime.FindBehaviour<ScoreSheetView>() is not null;
        void Settle() => host.RunFor(ScreenTable.Settle);

        host.Tap(host.Runtime.Root.Find($"{MainScene.Name}/Header/Sheet")!);
        Settle();
        Assert.True(Open());
        Assert.Equal(1, RowsShown(session));
        // Read with the sheet open; the clock must have moved on after the run below.
        var clock = UIManager.Instance!.clockTime;
        host.RunFor(5);
        // Nothing is paused beneath it.
        Assert.Equal(GameState.Start, HTGameData.Instance.state);
        Assert.True(UIManager.Instance.clockTime > clock);

        host.Press(Key.S);
        Settle();
        Assert.False(Open());
        host.Press(Key.S);
        Settle();
        Assert.True(Open());
        host.Press(Key.Back);
        Settle();
        Assert.False(Open());

        host.Press(Key.S);
        Settle();
        // The centre lies on the panel, so this tap must leave the sheet open, while the one at
        // -625 lands outside and closes it.
        host.TapAt(new Vector2(0, 0));
        Settle();
        Assert.True(Open());
        host.TapAt(new Vector2(0, -625));
        Settle();
        Assert.False(Open());
    }
}
