
namespace Kestrova.Spades.Tests.Table;

/// <summary>The result panel of team mode, read at the end of every deal of whole games run at several frame rates.</summary>
public sealed class TeamPanelTests
{
    private const int FrameLimit = 2_000_000;

    /// <summary>Below about 22 frames a second one count-up outlasts the pause before the next.</summary>
    public static TheoryData<int, int> FrameRates => new() { { 10, 1 }, { 15, 2 }, { 24, 3 }, { 60, 4 } };

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Each_panel_shows_the_deals_figures_and_is_titled_final_only_when_the_game_ends(int framesPerSecond, int seed)
    {
        var host = MainTable.Open(teamMode: true, seed, frameDelta: 1f / framesPerSecond);
        var driver = new HumanDriver(host, seed);
        var titles = new List<string>();

        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < FrameLimit, $"The game did not end; {titles.Count} panels shown.");
            var table = SpadesNewGamePage.Instance!;
            if (titles.Count < table.round && ContinueShown(table))
            {
                // Long enough for every count-up to finish, short of the continue filling up.
                host.RunFor(3);
                CheckFigures(table);
                titles.Add(table.team_panel_title!.Value);
                if (HTGameData.Instance.state == GameState.LevelClear) break;
            }
            driver.Step();
        }

        string[] expected = [.. Enumerable.Range(1, titles.Count - 1).Select(n => $"ROUND {n} RESULT"), "FINAL RESULT"];
        Assert.Equal(expected, titles);
        Assert.True(titles.Count >= 3, $"only {titles.Count} deals");
    }

    private static bool ContinueShown(SpadesNewGamePage table) =>
        new[] { table.continu_btn1, table.continu_btn2 }.Any(b => b is { Interactable: true, Node.ActiveInHierarchy: true });

    /// <summary>Points, nil score, round points and totals as the deal scored them; the deal number names a failure.</summary>
    private static void CheckFigures(SpadesNewGamePage t)
    {
        string[] scored =
        [
            $"deal {t.round}", Signed(t.yourTrickPoints), Signed(t.yourNilScore), $"{t.yourTrickPoints + t.yourNilScore}", $"{t.your_team_points_round1}",
            Signed(t.opponentTrickPoints), Signed(t.opponentnilScore), $"{t.opponentTrickPoints + t.opponentnilScore}", $"{t.opponent_team_points_round1}",
        ];
        string[] shown =
        [
            $"deal {t.round}", t.your_points_txt!.Value, t.your_nil_txt!.Value, t.your_round_point_txt!.Value, t.your_total_txt!.Value,
            t.opponent_points_txt!.Value, t.opponent_nil_txt!.Value, t.opponent_round_point_txt!.Value, t.opponent_total_txt!.Value,
        ];
        Assert.Equal(scored, shown);
    }

    private static string Signed(int value) => value > 0 ? $"+{value}" : $"{value}";
}
