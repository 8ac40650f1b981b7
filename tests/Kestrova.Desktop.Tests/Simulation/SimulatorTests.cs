/*
 * Tests the simulator from three sides. Shared runs from the fixture are checked for
 * repeatability, for the rules of play through HandHistoryRules and for the exact JSON layout.
 * Simulate sends arguments through the real command line in process, to check exit codes and
 * messages for bad input. Direct calls to Simulator and SimulatedGame cover thread counts and the
 * deal limit.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>Small runs of the simulate command in both modes, each played twice with the same seed.</summary>
[Collection(SimulationRuns.Name)]
public sealed class SimulatorTests(SimulationRuns runs)
{
    public static TheoryData<string> Modes => ["solo", "team"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_same_seed_plays_the_same_games(string mode)
    {
        var (first, second) = runs.Twice(mode);

        Assert.Equal(0, first.Exit);
        Assert.Equal(WithoutTiming(first.Output), WithoutTiming(second.Output));
        Assert.Equal(first.Log, second.Log);
        var figures = JsonNode.Parse(first.Output)!;
        Assert.Equal(SimulationRuns.Games, (int)figures["games"]!);
        // The log holds one line per deal, so its length must agree with the reported count.
        Assert.Equal(first.Log.Length, (int)figures["deals"]!);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_deal_of_the_history_replays_by_the_rules(string mode)
    {
        var deals = runs.Twice(mode).First.Log.Select(line => JsonSerializer.Deserialize(line, DealRecordJson.Default.DealRecord)!).ToList();

        // Distinct keeps the order of first appearance, so this also checks that games are written
        // in ascending order from 1.
        Assert.Equal(Enumerable.Range(1, SimulationRuns.Games), deals.Select(d => d.Game).Distinct());
        Assert.All(deals, d => Assert.Equal(mode, d.Mode));
        // Deal numbers start again at 1 in each game and have no gaps.
        foreach (var game in deals.GroupBy(d => d.Game))
            Assert.Equal(Enumerable.Range(1, game.Count()), game.Select(d => d.Deal));
        foreach (var deal in deals) HandHistoryRules.CheckDeal(deal);
    }

    [Theory]
    [InlineData("solo", "tricks,bags,scores", 4)]
    [InlineData("team", "tricks,points,bags", 2)]
    public void A_history_line_has_exactly_the_fields_of_the_format(string mode, string resultFields, int sides)
    {
        var line = JsonNode.Parse(runs.Twice(mode).First.Log[0])!.AsObject();

        // Names are compared in sequence, so moving a field breaks this test just as renaming one
        // does.
        Assert.Equal(["game", "mode", "deal", "leader", "hands", "bids", "tricks", "result"], line.Select(p => p.Key));
        Assert.Equal(["leader", "cards", "winner", "credited"], line["tricks"]![0]!.AsObject().Select(p => p.Key));
        var result = line["result"]!.AsObject();
        Assert.Equal(resultFields.Split(','), result.Select(p => p.Key));
        // Tricks are counted per seat in both modes, while bags are counted per side: four in
        // solo, two in team.
        Assert.Equal(4, result["tricks"]!.AsArray().Count);
        Assert.Equal(sides, result["bags"]!.AsArray().Count);
        // A card is a suit name, a bar and a number from 2 to 14 without a leading zero.
        Assert.Matches(@"^(Diamond|Club|Heart|Spade)\|([2-9]|1[0-4])$", (string)line["hands"]![0]![0]!);
    }

    /// <summary>
    /// Arguments are separated by bars, so a trailing bar passes an empty last argument. The large
    /// duplicate row multiplies 600000000 by 4, and 2400000000 is more than an int can hold, so the
    /// message shows that the product is not cut off. 500001 seeds played twice come to 1000002,
    /// just above the limit.
    /// </summary>
    [Theory]
    [InlineData("--games|0", "at least 1")]
    [InlineData("--games|many", "--games")]
    [InlineData("--games|1.5", "--games wants a whole number")]
    [InlineData("--games|99999999999", "--games wants a whole number")]
    [InlineData("--games|1|--seed|x", "--seed wants a whole number")]
    [InlineData("--games|1|--seed|1.5", "--seed wants a whole number")]
    [InlineData("--games|1|--seed|99999999999", "--seed wants a whole number")]
    [InlineData("--games|1|--mode", "--mode")]
    [InlineData("--games|1|--samples|0", "at least 1")]
    [InlineData("--games|1|--threads|0", "--threads")]
    [InlineData("--games|1|--threads|two", "--threads")]
    [InlineData("--games|1|--json|maybe", "maybe")]
    [InlineData("--games|1|--log", "--log")]
    [InlineData("--games|1|--mode|duo", "solo")]
    [InlineData("--games|1|--log|/no/such/folder/history.jsonl", "--log")]
    [InlineData("--games|1|--log|", "--log")]
    [InlineData("--games|1|--players|classic,expert", "--players wants 4 strengths")]
    [InlineData("--games|1|--players|classic,expert,classic,expert,classic", "not 'classic,expert,classic,expert,classic'")]
    [InlineData("--games|1|--players|classic,expert,classic,wizard", "each one of classic, expert")]
    [InlineData("--games|1|--players|1,0,1,0", "--players wants 4 strengths")]
    [InlineData("--games|1|--players|classic,,classic,classic", "--players wants 4 strengths")]
    [InlineData("--games|1|--players", "--players")]
    [InlineData("--games|1|--duplicate|twice", "twice")]
    [InlineData("--games|2147483647", "--games wants at most 1000000 games, not 2147483647.")]
    [InlineData("--games|1000001|--mode|team", "--games wants at most 1000000 games")]
    [InlineData("--games|600000000|--duplicate", "plays each seed 4 times, 2400000000 games; at most 1000000")]
    [InlineData("--games|500001|--duplicate|--mode|team", "plays each seed 2 times, 1000002 games")]
    public void Bad_arguments_exit_with_a_message(string args, string explained)
    {
        var (exit, errors) = Simulate(args.Split('|'));

        // Any nonzero code will do here; the message is what tells the cases apart.
        Assert.NotEqual(0, exit);
        Assert.Contains(explained, errors);
    }

    /// <summary>
    /// "{folder}" is replaced by a fresh temporary folder when the test runs, since its path is not
    /// known when the data is built.
    /// </summary>
    public static TheoryData<string, string> UnwritableLogs => new()
    {
        { "", "--log wants the name of a file to write the hand history in." },
        { " ", "--log wants the name of a file to write the hand history in." },
        { "{folder}", "is a folder; give the name of a file in it." },
        { "{folder}/no/such/history.jsonl", "there is no folder '" },
        // The disk takes the file and then no line of it.
        { "/dev/full", "--log: the hand history could not be written to '/dev/full': " },
    };

    [Theory]
    [MemberData(nameof(UnwritableLogs))]
    public void A_log_that_cannot_be_written_is_one_line_in_the_game_s_words_and_exit_1(string path, string explained)
    {
        // Where the system has no such device the case returns early and counts as passed.
        if (path == "/dev/full" && !File.Exists(path)) return;
        var folder = Directory.CreateTempSubdirectory("kestrova-log-").FullName;
        try
        {
            var (exit, errors) = Simulate("--games", "2", "--threads", "2", "--log", path.Replace("{folder}", folder));

            Assert.Equal(1, exit);
            Assert.Contains(explained, errors);
            // Exactly one nonblank line is allowed, so a stack trace or a second message would
            // fail the test.
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// More games than the threads may run ahead of the writer, so they finish out of order, in batches, and wait their
    /// turn; the figures, counted game by game on the threads that played them, add up the same too.
    /// </summary>
    [Theory]
    [InlineData("solo", false)]
    [InlineData("team", true)]
    public void Any_number_of_threads_writes_the_same_history_byte_for_byte(string mode, bool duplicate)
    {
        (string[] History, string Figures) Run(int threads)
        {
            var log = Path.Combine(Path.GetTempPath(), $"kestrova-threads-{Guid.NewGuid():N}.jsonl");
            try
            {
                // The reader's lead is limited to threads times AheadPerThread. With 7 threads
                // that leaves 5 games beyond the limit, so raising the largest thread count below
                // means raising the 7 here too. A duplicate team run plays each of these seeds
                // twice.
                var options = new SimulationOptions(7 * InOrder.AheadPerThread + 5, mode == "team" ? PlayMode.Team : PlayMode.Solo, 5, Json: true, log)
                {
                    Threads = threads,
                    Duplicate = duplicate,
                };
                var output = new StringWriter();
                Assert.Equal(Simulator.Done, Simulator.Run(options, output, new StringWriter()));
                var figures = JsonNode.Parse(output.ToString())!.AsObject();
                // The two timing fields depend on the clock and must go before figures from
                // different thread counts are compared.
                figures.Remove("seconds");
                figures.Remove("dealsPerSecond");
                return (File.ReadAllLines(log), figures.ToJsonString());
            }
            finally
            {
                File.Delete(log);
            }
        }

        // The single-threaded run is the reference for both history and figures.
        var alone = Run(1);

        foreach (var threads in (int[])[2, 7])
        {
            var many = Run(threads);
            Assert.Equal(alone.History, many.History);
            Assert.Equal(alone.Figures, many.Figures);
        }
    }

    [Fact]
    public void A_game_that_does_not_end_in_time_is_an_error()
    {
        // With seed 3 the game needs more than one deal, so a limit of 1 is enough to reach the
        // exception without a long run.
        var ex = Assert.Throws<SimulationException>(() => SimulatedGame.Play(1, teamMode: false, seed: 3, _ => { }, dealLimit: 1));

        Assert.Contains("did not end within 1 deals", ex.Message);
    }

    /// <summary>
    /// Runs the command in process with its own writers, so messages can be read without touching
    /// the console. Normal output is thrown away; callers get only the exit code and the error
    /// text.
    /// </summary>
    private static (int Exit, string Errors) Simulate(params string[] args)
    {
        var errors = new StringWriter();
        var exit = HostCommandLine.Create(_ => 0)
            .Parse(["simulate", .. args])
            .Invoke(new InvocationConfiguration { Output = new StringWriter(), Error = errors });
        return (exit, errors.ToString());
    }

    /// <summary>
    /// Parses the report and drops the two measured fields. What remains is compared as text, so
    /// the order of fields counts as well as their values.
    /// </summary>
    private static string WithoutTiming(string json)
    {
        var figures = JsonNode.Parse(json)!.AsObject();
        figures.Remove("seconds");
        figures.Remove("dealsPerSecond");
        return figures.ToJsonString();
    }
}
