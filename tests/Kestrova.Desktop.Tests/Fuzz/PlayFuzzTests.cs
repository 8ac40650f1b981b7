using Kestrova.Desktop.Tests.Hosting;
using Kestrova.Spades;
using Xunit.Abstractions;

namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>
/// Careless play on the headless game: every frame keeps the table's rules, nothing throws, and a table played
/// properly always moves on. KESTROVA_FUZZ_SEEDS (a count, or first-last) and KESTROVA_FUZZ_FRAMES (per seed) make a
/// longer run than the few seconds it takes by default.
/// </summary>
public sealed class PlayFuzzTests : IDisposable
{
    private const int ShortGameEnd = 60;

    private readonly ITestOutputHelper _output;
    private readonly (bool TeamMode, bool AutoPlay, int PauseLimit, TableRules Rules, ExpertBudget Budget) _was =
        (Config.teamMode, Config.autoPlay, Config.pause_limit, Config.Rules, Config.expertBudget);

    public PlayFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        // A timed Expert decides by how busy the machine is: a seed would not play the same twice.
        Config.expertBudget = ExpertBudget.Untimed;
    }

    public void Dispose()
    {
        (Config.teamMode, Config.autoPlay, Config.pause_limit) = (_was.TeamMode, _was.AutoPlay, _was.PauseLimit);
        (Config.Rules, Config.expertBudget) = (_was.Rules, _was.Budget);
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    [Fact]
    public void Careless_play_keeps_the_rules_and_never_leaves_the_table_stuck()
    {
        var (seeds, frames) = (FuzzBudget.Seeds(), FuzzBudget.Frames());
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var failures = new List<string>();
        foreach (var seed in seeds)
        {
            try
            {
                seen.UnionWith(Play(seed, frames).Seen);
            }
            catch (FuzzFailure failure)
            {
                // A long run names every seed that fails, not only the first.
                failures.Add(failure.Message);
                _output.WriteLine(failure.Message);
            }
        }
        _output.WriteLine(string.Join(Environment.NewLine, seen));
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine + Environment.NewLine, failures));
        // A run of chosen seeds (a failure played again) need not pass everything the default run passes.
        var missed = Required.Except(seen).ToList();
        if (FuzzBudget.IsDefault) Assert.Empty(missed);
        else if (missed.Count > 0) _output.WriteLine($"not reached: {string.Join(", ", missed)}");
    }

    /// <summary>Seeds that once found a fault, each played a little past the frame where it showed.</summary>
    [Theory]
    // Enter on the theme screen over the pause closed the pause beneath it, and the theme screen covered the bids
    // (in the second, the hand).
    [InlineData(470, 12_000)]
    [InlineData(656, 6_000)]
    // The keys list over a resume screen opened after it: the resume screen took the keys, the list the clicks.
    [InlineData(754, 8_400)]
    // A pause closed under the resume cover let the trick be collected twice, and the deal ended a trick short.
    [InlineData(1366, 17_300)]
    public void A_seed_that_found_a_fault_plays_clean(int seed, int frames) => Play(seed, frames);

    private FuzzPlayer Play(int seed, int frames)
    {
        // Odd seeds play short games, so a short run reaches the result screen too.
        Config.Rules = seed % 2 == 1 ? _was.Rules with { WinScore = ShortGameEnd, LoseScore = -ShortGameEnd } : _was.Rules;
        var player = new FuzzPlayer(seed);
        player.Run(frames);
        _output.WriteLine($"seed {seed}: {player.Frames} frames, {player.StepsOfPlay} steps of play");
        return player;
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
