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
        Assert.Equal(first.Log.Length, (int)figures["deals"]!);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_deal_of_the_history_replays_by_the_rules(string mode)
    {
        var deals = runs.Twice(mode).First.Log.Select(line => JsonSerializer.Deserialize(line, DealRecordJson.Default.DealRecord)!).ToList();

        Assert.Equal(Enumerable.Range(1, SimulationRuns.Games), deals.Select(d => d.Game).Distinct());
        Assert.All(deals, d => Assert.Equal(mode, d.Mode));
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

        Assert.Equal(["game", "mode", "deal", "leader", "hands", "bids", "tricks", "result"], line.Select(p => p.Key));
        Assert.Equal(["leader", "cards", "winner", "credited"], line["tricks"]![0]!.AsObject().Select(p => p.Key));
        var result = line["result"]!.AsObject();
        Assert.Equal(resultFields.Split(','), result.Select(p => p.Key));
        Assert.Equal(4, result["tricks"]!.AsArray().Count);
        Assert.Equal(sides, result["bags"]!.AsArray().Count);
        Assert.Matches(@"^(Diamond|Club|Heart|Spade)\|([2-9]|1[0-4])$", (string)line["hands"]![0]![0]!);
    }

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
    public void Bad_arguments_exit_with_a_message(string args, string explained)
    {
        var errors = new StringWriter();
        var exit = HostCommandLine.Create(_ => 0)
            .Parse(["simulate", .. args.Split('|')])
            .Invoke(new InvocationConfiguration { Output = new StringWriter(), Error = errors });

        Assert.NotEqual(0, exit);
        Assert.Contains(explained, errors.ToString());
    }

    [Fact]
    public void A_game_that_does_not_end_in_time_is_an_error()
    {
        var ex = Assert.Throws<SimulationException>(() => SimulatedGame.Play(1, teamMode: false, seed: 3, _ => { }, dealLimit: 1));

        Assert.Contains("did not end within 1 deals", ex.Message);
    }

    private static string WithoutTiming(string json)
    {
        var figures = JsonNode.Parse(json)!.AsObject();
        figures.Remove("seconds");
        figures.Remove("dealsPerSecond");
        return figures.ToJsonString();
    }
}
