using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Engine.Testing;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// Games with the computer rules in every seat, closed part way (a solo game before the last trick of its last deal,
/// one on the human's first turn where the claim shows, or a game after a few deals), left in a data folder as the
/// window leaves its records.
/// </summary>
internal static class AlmostFinishedGame
{
    private const float FrameSeconds = 0.1f;
    private const int FrameLimit = 200_000;
    // The name the window gives its records in the data folder.
    private const string StoreName = "records";

    public static void Save(string dataDir, int seed) => AutoPlayed(teamMode: false, () =>
    {
        // The seed's game once through, to learn its last deal; then again, closed just before that deal ends.
        var deals = Play(new MemoryKeyValueStore(), seed, host => host.Runtime.FindBehaviour<GameComplete>() is not null).round;
        SaveWhen(dataDir, seed, t => t.round == deals && HTGameData.Instance.state == GameState.Start
            && t.allCards.Count == SpadesNewGamePage.DeckSize - SpadesNewGamePage.SeatCount && t.deckState == SpadesNewGamePage.DeckState.roundStart);
    });

    /// <summary>A solo game closed on the human's first turn where the claim button shows.</summary>
    public static void SaveClaimable(string dataDir, int seed) => AutoPlayed(teamMode: false, () =>
        SaveWhen(dataDir, seed, t => t.Runtime.Root.Find("Main/Table/Claim") is { ActiveSelf: true }));

    /// <summary>A game of either mode closed as the play of the deal after <paramref name="deals"/> finished deals starts.</summary>
    public static void SaveAfter(string dataDir, int seed, bool teamMode, int deals) => AutoPlayed(teamMode, () =>
        SaveWhen(dataDir, seed, t => t.round == deals + 1 && HTGameData.Instance.state == GameState.Start));

    private static void SaveWhen(string dataDir, int seed, Func<SpadesNewGamePage, bool> stop)
    {
        var store = new FileKeyValueStore(dataDir, StoreName, new MemoryLog());
        var table = Play(store, seed, _ => SpadesNewGamePage.Instance is { } t && stop(t));
        table.Runtime.Quit();
        store.Flush();
    }

    private static void AutoPlayed(bool teamMode, Action play)
    {
        var (wasTeamMode, wasAutoPlay) = (Config.teamMode, Config.autoPlay);
        (Config.teamMode, Config.autoPlay) = (teamMode, true);
        try
        {
            play();
        }
        finally
        {
            (Config.teamMode, Config.autoPlay) = (wasTeamMode, wasAutoPlay);
            HTGameData.Reset();
            CommonSetting.Reset();
        }
    }

    private static SpadesNewGamePage Play(IKeyValueStore store, int seed, Func<TestHost, bool> stop)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        var host = new TestHost(Platform.Headless(seed) with { Store = store }, FrameSeconds);
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.Load(MainScene.Name);
        host.RunUntil(() => stop(host), FrameLimit, "the game's end");
        return SpadesNewGamePage.Instance!;
    }
}
