/*
 * Declares the options of a headless run and turns a parsed command line into one call of
 * Simulator.Run. Create builds each option with its own parser or default, adds them to the
 * command and sets an action that reads them back through the same option objects. Nothing is
 * played until that action runs, and the number Simulator.Run returns becomes the exit code: 0
 * done, 1 unusable options or log, 2 a failed game.
 */
using System.CommandLine;
using Kestrova.Desktop.Hosting;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>The <c>simulate</c> subcommand: whole games by the computer players in every seat, with no window.</summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    public static Command Create()
    {
        var games = new Option<int>("--games")
        {
            Description = "Number of whole games to play",
            HelpName = "N",
            DefaultValueFactory = _ => 100,
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };
        var mode = new Option<string>("--mode") { Description = "Solo or team games", DefaultValueFactory = _ => "solo" };
        // The action takes anything but "team" as solo, so this list is what turns a misspelt mode
        // into a parse error.
        mode.AcceptOnlyFromAmong("solo", "team");
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the run; the same seed plays the same games",
            HelpName = "S",
            DefaultValueFactory = _ => 1,
            CustomParser = result => WholeNumberParser.Parse(result),
        };
        // Changes speed only: game seeds are drawn in order and InOrder.Map returns results in
        // that order.
        var threads = new Option<int>("--threads")
        {
            Description = "Games played at once; the games and the history are the same for any number",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };
        var json = new Option<bool>("--json") { Description = "Print the figures as one JSON object" };
        var log = new Option<string?>("--log") { Description = "Write the hand history, one JSON line per deal", HelpName = "FILE" };
        var players = new Option<ComputerStrength[]>("--players")
        {
            Description = "Each seat's strength, seat 0 first: classic or expert (all classic unless told)",
            HelpName = "S,S,S,S",
            CustomParser = PlayersParser.Parse,
        };
        // Multiplies the games played: --games 100 becomes 200 in team and 400 in solo, and
        // Simulator.Run holds that total to MaxGames.
        var duplicate = new Option<bool>("--duplicate")
        {
            Description = "Play each seed again with the strengths moved: partnerships swapped in team, round all four seats in solo",
        };
        // Nullable, so that leaving it out keeps the budget's own two sample counts; a given
        // number replaces both.
        var samples = new Option<int?>("--samples")
        {
            Description = $"Deals an Expert samples per card and per bid (default {ExpertBudget.Standard.PlaySamples} per card, {ExpertBudget.Standard.BidSamples} per bid); fewer play faster and weaker",
            HelpName = "N",
            CustomParser = result => WholeNumberParser.Parse(result, least: 1),
        };
        var check = new Option<bool>("--check") { Description = "Check the table's rules after every bid, card, trick and deal; stop at the first broken one" };

        var command = new Command(Name, "Plays whole games with the computer players in all four seats, without a window, and prints the figures")
        {
            games, mode, seed, threads, json, log, players, duplicate, samples, check,
        };
        // Output and error come from the invocation, so a caller can redirect them. An absent or
        // empty --players falls back to AllClassic; Simulator.Run rejects a list of the wrong
        // length. Checks is a factory because games run on several threads and each needs its own
        // listener.
        command.SetAction(parse => Simulator.Run(
            new SimulationOptions(
                parse.GetValue(games),
                parse.GetValue(mode) == "team" ? PlayMode.Team : PlayMode.Solo,
                parse.GetValue(seed),
                parse.GetValue(json),
                parse.GetValue(log))
            {
                Threads = parse.GetValue(threads),
                Players = parse.GetValue(players) is { Length: > 0 } chosen ? chosen : SimulationOptions.AllClassic,
                Duplicate = parse.GetValue(duplicate),
                Budget = parse.GetValue(samples) is { } n ? ExpertBudget.Untimed with { PlaySamples = n, BidSamples = n } : ExpertBudget.Untimed,
                Checks = parse.GetValue(check) ? static () => new TableInvariants() : null,
            },
            parse.InvocationConfiguration.Output,
            parse.InvocationConfiguration.Error));
        return command;
    }
}
