/*
 * Plays small duplicate matches through Simulator.Run and checks their logs, JSON figures and text
 * report. Play is the common path: it runs three seeds with a temporary log and hands back exit
 * code, output and log lines. With equal strengths the repeated games must match exactly, while
 * mixed strengths serve to compare thread counts and to check the report. Seating is also tested
 * directly, without playing a game.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>Duplicate matches: every seed played again with the strengths moved, the same deals for every line-up.</summary>
[Collection(SimulationRuns.Name)]
public sealed class DuplicateTests
{
    /// <summary>
    /// The report patterns below contain figures that follow from this: 3 seeds played twice by
    /// teams make 6 games.
    /// </summary>
    private const int Seeds = 3;
    private const ComputerStrength C = ComputerStrength.Classic, E = ComputerStrength.Expert;
    // Line-ups and determinism hold at any budget; the Expert's strength is the benchmark's to measure.
    private static readonly ExpertBudget Quick = ExpertBudget.Untimed with { PlaySamples = 16, BidSamples = 16 };

    private sealed record Run(int Exit, string Output, string[] Log);

    /// <summary>
    /// The log is read before the finally block deletes it. A run that leaves no log makes
    /// ReadAllLines throw, so a refused run has to be tested by calling Simulator.Run directly.
    /// </summary>
    private static Run Play(PlayMode mode, int threads, bool json = true, IReadOnlyList<ComputerStrength>? players = null)
    {
        var log = Path.Combine(Path.GetTempPath(), $"kestrova-duplicate-{Guid.NewGuid():N}.jsonl");
        try
        {
            var output = new StringWriter();
            var options = new SimulationOptions(Seeds, mode, Seed: 5, json, log)
            {
                Threads = threads,
                Duplicate = true,
                Players = players ?? SimulationOptions.AllClassic,
                Budget = Quick,
            };
            var exit = Simulator.Run(options, output, new StringWriter());
            return new Run(exit, output.ToString(), File.ReadAllLines(log));
        }
        finally
        {
            File.Delete(log);
        }
    }

    /// <summary>
    /// The number beside each mode is how often a seed is played: once per partnership in team,
    /// once per seat in solo.
    /// </summary>
    public static TheoryData<PlayMode, int> Modes => new() { { PlayMode.Team, 2 }, { PlayMode.Solo, 4 } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void With_equal_strengths_every_play_of_a_seed_is_the_same_game_and_the_line_ups_mirror_each_other(PlayMode mode, int plays)
    {
        var run = Play(mode, threads: 4);

        Assert.Equal(Simulator.Done, run.Exit);
        var deals = run.Log.Select(line => JsonSerializer.Deserialize(line, DealRecordJson.Default.DealRecord)!).ToList();
        Assert.Equal(Enumerable.Range(1, Seeds * plays), deals.Select(d => d.Game).Distinct());
        // Games are numbered from 1 with a seed's plays side by side. With 4 plays, games 5 to 8
        // all give (Game - 1) / 4 = 1 and form the second seed's group.
        foreach (var seed in deals.GroupBy(d => (d.Game - 1) / plays))
        {
            // The game number is the one field meant to differ between plays, so it is set to 0
            // before the deals are compared as text.
            var games = seed.GroupBy(d => d.Game).Select(g => g.Select(d => JsonSerializer.Serialize(d with { Game = 0 }, DealRecordJson.Default.DealRecord)).ToList()).ToList();
            Assert.All(games, game => Assert.Equal(games[0], game));
        }

        var lineups = JsonNode.Parse(run.Output)!["duplicate"]!["lineups"]!.AsArray();
        Assert.Equal(mode == PlayMode.Team ? 2 : 4, lineups.Count);
        // A line-up sits in each play of a seed, only at other seats, so its count is seeds times
        // plays: 6 in team, 12 in solo.
        Assert.All(lineups, l => Assert.Equal(Seeds * plays, (int)l!["games"]!));
        string Figures(JsonNode? l) => $"{l!["wins"]} {l["winShare"]!.ToJsonString()} {l["pointsPerDeal"]!.ToJsonString()}";
        Assert.All(lineups, l => Assert.Equal(Figures(lineups[0]), Figures(l)));
        // With identical games, each line-up passes through the same seats and collects the same
        // points, which leaves a mean lead of zero, compared to six decimals.
        Assert.All(lineups, l => Assert.Equal(0, (double)l!["pointsAhead"]!["mean"]!, 6));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_duplicate_match_is_the_same_for_any_number_of_threads(PlayMode mode, int plays)
    {
        // Mixed strengths make the plays of a seed differ, so a result filed under the wrong play
        // or line-up can show up here.
        var one = Play(mode, threads: 1, players: [E, C, E, C]);
        var many = Play(mode, threads: 3, players: [E, C, E, C]);

        Assert.Equal(one.Log, many.Log);
        Assert.Equal(WithoutTiming(one.Output), WithoutTiming(many.Output));
        Assert.Equal(Seeds * plays, (int)JsonNode.Parse(one.Output)!["games"]!);
    }

    [Fact]
    public void The_text_names_each_line_up_with_its_wins_points_and_intervals()
    {
        var text = Play(PlayMode.Team, threads: 2, json: false, players: [E, C, E, C]).Output;

        Assert.Contains("players               expert,classic,expert,classic", text);
        // Points and leads may be negative, hence the optional minus sign; the interval after ±
        // may not.
        Assert.Matches(@"seats 0\+2 first +expert\+expert: won \d+ of 6 games, [\d.]+ ± [\d.]+ %; -?[\d.]+ ± [\d.]+ points per deal, -?[\d.]+ ± [\d.]+ ahead of the others", text);
        Assert.Matches(@"seats 1\+3 first +classic\+classic: won \d+ of 6 games", text);
        Assert.Contains("95 % confidence intervals over the seeds, normal approximation (3 seeds)", text);
    }

    [Fact]
    public void Options_with_other_than_four_strengths_are_refused_before_any_game()
    {
        var error = new StringWriter();
        var options = new SimulationOptions(1, PlayMode.Team, 1, Json: true, null) { Players = [E, C] };

        // The refusal comes back as an exit code with a message in the error writer, not as an
        // exception.
        Assert.Equal(Simulator.BadArguments, Simulator.Run(options, new StringWriter(), error));
        Assert.Contains("must give 4 strengths", error.ToString());
    }

    /// <summary>
    /// Each row holds the mode, the strengths as given and the strengths by seat for each play. In
    /// team, [C, E, E, C] becomes [E, C, C, E], so seats 0 and 2 take over what 1 and 3 had. In
    /// solo, the strengths move one seat on per play and the last wraps round to seat 0.
    /// </summary>
    public static TheoryData<bool, ComputerStrength[], ComputerStrength[][]> Seatings => new()
    {
        { true, [C, E, E, C], [[C, E, E, C], [E, C, C, E]] },
        { true, [E, C, E, C], [[E, C, E, C], [C, E, C, E]] },
        { false, [E, C, C, C], [[E, C, C, C], [C, E, C, C], [C, C, E, C], [C, C, C, E]] },
        { false, [E, E, C, C], [[E, E, C, C], [C, E, E, C], [C, C, E, E], [E, C, C, E]] },
    };

    [Theory]
    [MemberData(nameof(Seatings))]
    public void Team_swaps_the_partnerships_and_solo_moves_the_strengths_round_the_table(bool teamMode, ComputerStrength[] players, ComputerStrength[][] plays)
    {
        var seating = new Seating(teamMode, players, duplicate: true);

        Assert.Equal(plays, Enumerable.Range(0, seating.Plays).Select(seating.Strengths));
        // A side is seats side and side + 2 in team but a single seat in solo. The name of the
        // line-up found there must match the strengths really seated, which ties LineupAt to
        // Strengths.
        for (var play = 0; play < seating.Plays; play++)
        for (var side = 0; side < seating.Sides; side++)
            Assert.Equal(seating.Name(seating.LineupAt(play, side)), teamMode
                ? $"{Seating.NameOf(plays[play][side])}+{Seating.NameOf(plays[play][side + 2])}"
                : Seating.NameOf(plays[play][side]));
    }

    /// <summary>
    /// Elapsed time and speed differ from run to run, so they are removed before two outputs are
    /// compared.
    /// </summary>
    private static string WithoutTiming(string json)
    {
        var figures = JsonNode.Parse(json)!.AsObject();
        figures.Remove("seconds");
        figures.Remove("dealsPerSecond");
        return figures.ToJsonString();
    }
}
