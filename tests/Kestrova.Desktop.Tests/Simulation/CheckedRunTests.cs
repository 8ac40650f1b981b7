using System.CommandLine;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>`simulate --check`: checked runs of both modes pass, and a broken table stops the run naming how to replay it.</summary>
public sealed class CheckedRunTests
{
    [Theory]
    [InlineData("solo")]
    [InlineData("team")]
    public void A_checked_run_of_the_real_rules_passes(string mode)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var exit = HostCommandLine.Create(_ => 0)
            .Parse(["simulate", "--games", "30", "--mode", mode, "--seed", "5", "--check"])
            .Invoke(new InvocationConfiguration { Output = output, Error = errors });

        Assert.True(exit == Simulator.Done, errors.ToString());
        Assert.Contains("games                 30", output.ToString());
    }

    [Fact]
    public void The_first_broken_game_is_reported_with_the_seed_that_replays_it()
    {
        var errors = new StringWriter();
        var options = new SimulationOptions(Games: 4, PlayMode.Team, Seed: 9, Json: false, LogPath: null)
        {
            Checks = static () => new TableEventsPair(new TrickThief(), new TableInvariants()),
        };

        var exit = Simulator.Run(options, new StringWriter(), errors);

        Assert.Equal(Simulator.GameFailed, exit);
        Assert.Equal(
            "Game 1 broke a rule of the table. Deal 2, 2 tricks taken: seat 1 counts 0 tricks, 1 were credited to it. "
            + "It comes again with the run's options and --seed 9 --games 1 --check.",
            errors.ToString().Trim());
    }

    /// <summary>Takes a trick away from seat 1 once it has one in the second deal, as a faulty credit would.</summary>
    private sealed class TrickThief : ITableEvents
    {
        public void TrickWon(SpadesTable table, in TrickResult trick)
        {
            if (table.round != 2 || trick.Credited != 1) return;
            table.playerOrder[1].trick--;
            table.playerOrder[3].trick++;
        }
    }
}
