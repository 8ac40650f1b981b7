using Kestrova.Desktop.Tests.Hosting;
using Kestrova.Spades;
using Xunit.Abstractions;

namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>
/// Careless play on the headless game: every frame keeps the table's rules, nothing throws, and a table played
/// properly always moves on. KESTROVA_FUZZ_SEEDS (a count, or first-last) and KESTROVA_FUZZ_FRAMES (per seed) make a
/// longer run than the few seconds it takes by default.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PlayFuzzTests(ITestOutputHelper output)
{
    private const int ShortGameEnd = 60;

    [Fact]
    public void Careless_play_keeps_the_rules_and_never_leaves_the_table_stuck()
    {
        var (seeds, frames) = (FuzzBudget.Seeds(), FuzzBudget.Frames());
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var failures = new List<string>();
        var (wasTeamMode, wasAutoPlay, wasPauseLimit) = (Config.teamMode, Config.autoPlay, Config.pause_limit);
        var (wasMax, wasMin) = (Config.score_max, Config.score_min);
        try
        {
            foreach (var seed in seeds)
            {
                // Odd seeds play short games, so a short run reaches the result screen too.
                (Config.score_max, Config.score_min) = seed % 2 == 1 ? (ShortGameEnd, -ShortGameEnd) : (wasMax, wasMin);
                var player = new FuzzPlayer(seed);
                try
                {
                    player.Run(frames);
                }
                catch (FuzzFailure failure)
                {
                    // A long run names every seed that fails, not only the first.
                    failures.Add(failure.Message);
                    output.WriteLine(failure.Message);
                    continue;
                }
                seen.UnionWith(player.Seen);
                output.WriteLine($"seed {seed}: {player.Frames} frames, {player.StepsOfPlay} steps of play");
            }
        }
        finally
        {
            (Config.teamMode, Config.autoPlay, Config.pause_limit) = (wasTeamMode, wasAutoPlay, wasPauseLimit);
            (Config.score_max, Config.score_min) = (wasMax, wasMin);
            HTGameData.Reset();
            CommonSetting.Reset();
        }
        output.WriteLine(string.Join(Environment.NewLine, seen));
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine + Environment.NewLine, failures));
        // A run of chosen seeds (a failure played again) need not pass everything the default run passes.
        var missed = Required.Except(seen).ToList();
        if (FuzzBudget.IsDefault) Assert.Empty(missed);
        else if (missed.Count > 0) output.WriteLine($"not reached: {string.Join(", ", missed)}");
    }

    /// <summary>What a run must have been through: the menu and its screens, the table in both modes and the result.</summary>
    private static readonly string[] Required =
    [
        "scene Splash", "scene Main",
        $"screen {SettingView.TemplateName}", $"screen {PauseView.TemplateName}", $"screen {HelpView.TemplateName}",
        $"screen {HowToPlayView.TemplateName}",
        "table solo Bid", "table solo Start", "table team Bid", "table team Start", "result",
    ];
}
