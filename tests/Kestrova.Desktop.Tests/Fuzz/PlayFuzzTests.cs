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
        var (wasTeamMode, wasAutoPlay, wasPauseLimit) = (Config.teamMode, Config.autoPlay, Config.pause_limit);
        var wasRules = Config.Rules;
        try
        {
            foreach (var seed in seeds)
            {
                // Odd seeds play short games, so a short run reaches the result screen too.
                Config.Rules = Config.Rules with { WinScore = seed % 2 == 1 ? ShortGameEnd : wasRules.WinScore, LoseScore = seed % 2 == 1 ? -ShortGameEnd : wasRules.LoseScore };
                var player = new FuzzPlayer(seed);
                player.Run(frames);
                seen.UnionWith(player.Seen);
                output.WriteLine($"seed {seed}: {player.Frames} frames, {player.StepsOfPlay} steps of play");
            }
        }
        finally
        {
            (Config.teamMode, Config.autoPlay, Config.pause_limit) = (wasTeamMode, wasAutoPlay, wasPauseLimit);
            Config.Rules = wasRules;
            HTGameData.Reset();
            CommonSetting.Reset();
        }
        output.WriteLine(string.Join(Environment.NewLine, seen));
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
