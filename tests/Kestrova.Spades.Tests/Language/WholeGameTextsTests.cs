/*
 * Plays a full game on a headless host and searches the log for complaints about missing texts. It
 * loads the splash scene, inspects the quit dialog, then lets the main scene play itself until
 * GameComplete appears. Game data, settings and Config are process-wide, so they are set before
 * the host starts.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Language;

/// <summary>Every screen of a whole game, menu to game over, finds each text it asks for in the shipped files.</summary>
public sealed class WholeGameTextsTests
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void A_whole_game_asks_only_for_shipped_texts(bool teamMode, int seed)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        Config.teamMode = teamMode;
        var log = new MemoryLog();
        var host = new TestHost(Platform.Headless(seed) with { Log = log }, frameDelta: 1f / 10f);
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.Load(SplashScene.Name);
        host.Step(2);
        var quit = GameRoot.Instance!.OpenQuitDialog()!;
        host.Step();
        Assert.Equal("QUIT THE GAME?", TextOf(quit, "Panel/Title").Value);
        Assert.Equal((int)TextStyle.Title, TextOf(quit, "Panel/Title").Style);
        Assert.Equal((int)TextStyle.DefaultFont, TextOf(quit, "Panel/Note").Style);

        Config.autoPlay = true;
        try
        {
            // autoPlay has to be on while the main scene loads and takes its first step. The
            // finally block turns it off even if that fails, so it does not leak into other tests.
            host.Runtime.Scenes.Load(MainScene.Name);
            host.Step();
        }
        finally
        {
            Config.autoPlay = false;
        }
        host.RunUntil(() => host.Runtime.FindBehaviour<GameComplete>() is not null, 400_000, "the game's end");
        host.Step(2);

        // Looks only for messages that mention Localization; other log lines do not fail the test.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("Localization", StringComparison.Ordinal));
    }

    private static Text TextOf(Node screen, string path) =>
        screen.Find(path)?.GetComponent<Text>() ?? throw new InvalidOperationException($"No text at {path}.");
}
