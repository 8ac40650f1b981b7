/*
 * Compares seeded play with fixed digests and with files of recorded draws. The history tests take
 * their log from the shared SimulationRuns fixture, and one plays the same run again on a single
 * thread. The draw test goes a level lower: it plays one game through RecordingRandom, so a change
 * in the order or bounds of draws is caught at the draw where it begins.
 */
using System.Security.Cryptography;
using System.Text;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>
/// The games a seed plays are part of the program: a short run's hand history and one game's every draw must stay
/// exactly as they were recorded, whatever is done to the table's insides.
/// </summary>
[Collection(SimulationRuns.Name)]
public sealed class PinnedHistoryTests(SimulationRuns runs)
{
    [Theory]
    [InlineData("solo", "6D62ADCFE9495D4B722AA634C8713A347BFBFC851ACDC0877DA874118AED4860")]
    [InlineData("team", "0DC5274DB650E00CD9F82AB08562978D938F2F48405EEC6D233BE9FA10EBE134")]
    public void A_seed_plays_the_recorded_hand_history(string mode, string digest)
    {
        var log = runs.Twice(mode).First.Log;

        Assert.Equal(digest, Digest(log));
    }

    [Theory]
    [InlineData("solo", PlayMode.Solo, "6D62ADCFE9495D4B722AA634C8713A347BFBFC851ACDC0877DA874118AED4860")]
    [InlineData("team", PlayMode.Team, "0DC5274DB650E00CD9F82AB08562978D938F2F48405EEC6D233BE9FA10EBE134")]
    public void One_thread_plays_the_history_every_core_plays(string mode, PlayMode playMode, string digest)
    {
        var log = Path.Combine(Path.GetTempPath(), $"kestrova-one-thread-{Guid.NewGuid():N}.jsonl");
        try
        {
            // Games and seed come from the fixture, because the digest holds for that exact run;
            // only the thread count is set here.
            var options = new SimulationOptions(SimulationRuns.Games, playMode, SimulationRuns.Seed, Json: true, log) { Threads = 1 };
            Assert.Equal(Simulator.Done, Simulator.Run(options, new StringWriter(), new StringWriter()));

            var lines = File.ReadAllLines(log);
            // Comparing lines before the digest makes a failure show which line differs.
            Assert.Equal(runs.Twice(mode).First.Log, lines);
            Assert.Equal(digest, Digest(lines));
        }
        finally
        {
            File.Delete(log);
        }
    }

    [Theory]
    [InlineData("solo", false)]
    [InlineData("team", true)]
    public void A_game_draws_the_recorded_random_numbers_in_order(string mode, bool teamMode)
    {
        // The recorded files are read from the test's output folder and must use the line format
        // of RecordingRandom.
        var expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Simulation", "Pinned", $"draws-{mode}.txt"));

        var draws = DrawsOfOneGame(teamMode, seed: 5);

        if (!draws.SequenceEqual(expected))
        {
            var actual = Path.Combine(Path.GetTempPath(), $"draws-{mode}.actual.txt");
            File.WriteAllLines(actual, draws);
            // Counts the equal draws at the start, so the next one is the first difference. If 98
            // draws all match a file of 100, the message names draw 99.
            var at = draws.Zip(expected).TakeWhile(p => p.First == p.Second).Count();
            Assert.Fail($"Draw {at + 1} of {expected.Length} differs (got {draws.Count} draws, written to {actual}).");
        }
    }

    /// <summary>
    /// Lines are joined with a bare line feed and none at the end, so the platform's line endings
    /// do not affect the digest.
    /// </summary>
    private static string Digest(IEnumerable<string> lines) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));

    private static List<string> DrawsOfOneGame(bool teamMode, int seed)
    {
        var random = new RecordingRandom(seed);
        // The deal records are dropped; only the draws matter.
        SimulatedGame.Play(1, teamMode, random, _ => { });
        return random.Draws;
    }
}
