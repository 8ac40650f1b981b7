using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Results;

/// <summary>
/// A table that has just dealt its first cards, ended on the spot through the HUD's end-of-game door, so the
/// result screen reads whatever final score and counters a test sets.
/// </summary>
internal sealed class ResultOverTable
{
    public ResultOverTable(bool teamMode = false, Platform? platform = null) => Scene = new TableScene(teamMode, platform: platform);

    public TableScene Scene { get; }
    public TestHost Host => Scene.Host;
    public SpadesNewGamePage Table => Scene.Page;

    public GameComplete Screen => Host.Runtime.FindBehaviour<GameComplete>() ?? throw new InvalidOperationException("No result screen.");

    /// <summary>Gives the human (solo) or the human's partnership (team) <paramref name="total"/> and opens the result.</summary>
    public GameComplete Open(int total)
    {
        if (Table.teamMode) Table.your_team_points_round1 = total;
        else Table.playerOrder[0].score = total;
        Scene.Hud.ShowWin();
        // Made now, started in the next frame.
        Host.Step();
        return Screen;
    }

    /// <summary>Runs until the reveal has shown the total and unlocked Submit.</summary>
    public void WaitForReveal() => Host.RunUntil(() => !Screen.submit, 60 * 5, "the reveal to end");

    public static string Value(Node? row) => row?.GetChild(1).GetComponent<Text>()?.Value ?? throw new InvalidOperationException("No row value.");
}
