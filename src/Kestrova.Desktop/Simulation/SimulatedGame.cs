using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// One whole game on a headless runtime through the real table: the computer rules bid and play in every seat,
/// seat 0 through the table's own entry points, and each finished deal is continued at once.
/// </summary>
public static class SimulatedGame
{
    /// <summary>Large enough to run fast, small enough that every wait and animation still takes its turn.</summary>
    public const float FrameSeconds = 0.1f;

    /// <summary>Over five hours of play: a game that takes longer is stuck, not long.</summary>
    public const int FrameLimit = 200_000;

    /// <summary>Plays game <paramref name="game"/> to its end, handing over each deal as soon as it is scored.</summary>
    /// <exception cref="SimulationException">The game did not end, or the table reported an error.</exception>
    public static void Play(int game, bool teamMode, int seed, Action<DealRecord> dealt, int frameLimit = FrameLimit) =>
        Play(game, teamMode, new SeededRandom(seed), dealt, frameLimit);

    /// <summary>Plays game <paramref name="game"/> with every draw taken from <paramref name="random"/>.</summary>
    public static void Play(int game, bool teamMode, IRandom random, Action<DealRecord> dealt, int frameLimit = FrameLimit)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        var (wasTeamMode, wasAutoPlay) = (Config.teamMode, Config.autoPlay);
        Config.teamMode = teamMode;
        Config.autoPlay = true;
        try
        {
            var platform = Platform.Headless() with { Random = random };
            var runtime = new GameRuntime(platform) { ThrowOnError = true };
            GameScenes.Register(runtime);
            runtime.Scenes.Load(SpadesNewGamePage.SceneName);
            Run(runtime, new DealRecorder(game, teamMode), dealt, frameLimit, game);
            if (platform.Log is MemoryLog log && log.Lines.FirstOrDefault(static l => l.Level == LogLevel.Error) is { } error)
                throw new SimulationException($"Game {game}: the table reported an error: {error.Message}");
        }
        finally
        {
            (Config.teamMode, Config.autoPlay) = (wasTeamMode, wasAutoPlay);
        }
    }

    private static void Run(GameRuntime runtime, DealRecorder recorder, Action<DealRecord> dealt, int frameLimit, int game)
    {
        for (var frame = 0; frame < frameLimit; frame++)
        {
            runtime.Step(FrameSeconds);
            if (SpadesNewGamePage.Instance is not { } table) continue;
            var state = HTGameData.Instance.state;
            recorder.Observe(table, state);
            if (!recorder.InDeal) continue;
            if (state == GameState.LevelClear)
            {
                dealt(recorder.Finish(table));
                return;
            }
            if (state == GameState.Win && ContinueOffered(table))
            {
                dealt(recorder.Finish(table));
                Continue(table);
            }
        }
        var round = SpadesNewGamePage.Instance?.round ?? 0;
        throw new SimulationException($"Game {game} did not end within {frameLimit} frames ({frameLimit * FrameSeconds / 3600:0.#} hours of play); it was in deal {round}.");
    }

    /// <summary>The deal is scored and its continue is up: the round-complete view (solo) or the result panel's (team).</summary>
    private static bool ContinueOffered(SpadesNewGamePage table) => table.teamMode
        ? table.continu_btn1 is { Interactable: true } button && button.Node.ActiveSelf
        : RoundCompleteView.Instance is not null;

    private static void Continue(SpadesNewGamePage table)
    {
        if (table.teamMode) table.ClickRoundContinue(1);
        else RoundCompleteView.Instance?.Click();
    }
}
