using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>The "Main" scene on a headless runtime, from fresh records.</summary>
internal sealed class TableScene
{
    public TableScene(bool teamMode = true, int seed = 7, Engine.Ports.Platform? platform = null)
    {
        Host = MainTable.Open(teamMode, seed, platform: platform);
        // The scene is built; one more frame starts it.
        Host.Step();
    }

    public TestHost Host { get; }
    public SpadesNewGamePage Page => SpadesNewGamePage.Instance!;
    public UIManager Hud => UIManager.Instance!;
    public Player Seat(int i) => Page.playerOrder[i];

    /// <summary>Runs the deal and places <paramref name="bid"/> through the panel.</summary>
    public void BidThroughPanel(int bid)
    {
        Host.RunUntil(() => Page.bidPanel!.ActiveInHierarchy && Page.placeBidBtn!.Node.LocalScale.X >= 1, what: "the bid panel");
        Host.Tap(Page.bidPanel!.Find($"Bid{bid}")!);
        Host.Tap(Page.placeBidBtn!.Node);
    }

    /// <summary>Taps <paramref name="node"/> where it shows: fanned cards hide most of one another.</summary>
    public void TapVisible(Engine.Node node)
    {
        var rect = node.LocalRect;
        for (var fx = 0.1f; fx < 1; fx += 0.1f)
            for (var fy = 0.5f; fy < 1; fy += 0.1f)
            {
                var point = node.LocalToWorld(new System.Numerics.Vector2(rect.MinX + rect.Width * fx, rect.MinY + rect.Height * fy));
                if (Host.Runtime.Input.HitTest(point) != node) continue;
                Host.TapAt(point);
                return;
            }
        throw new InvalidOperationException($"No part of {node.Name} can be touched.");
    }

    public void RunToHumanTurn() =>
        Host.RunUntil(() => HTGameData.Instance.state == GameState.Start && Page.deckState == SpadesNewGamePage.DeckState.player
            && Page.checkedValid && !Page.moveAnima, what: "the human's turn");
}
