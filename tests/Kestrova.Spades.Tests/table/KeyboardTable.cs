using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The table scene played by keys alone: the first playable card each turn, and a bid of 3.</summary>
internal static class KeyboardTable
{
    public static TableKeys Keys(this TableScene scene) => scene.Page.Node.GetComponent<TableKeys>()!;

    public static void RunToBidPanel(this TableScene scene) =>
        scene.Host.RunUntil(() => TableKeys.BidOpen(scene.Page) && scene.Page.placeBidBtn!.Node.LocalScale.X >= 1, what: "the bid panel");

    /// <summary>Plays on by keyboard until <paramref name="condition"/> holds at the human's turn (or at any moment).</summary>
    public static void PlayByKeysUntil(this TableScene scene, Func<bool> condition, string what, int frameLimit = 40_000,
        bool atHumanTurn = true)
    {
        for (var frame = 0; frame < frameLimit; frame++)
        {
            if ((scene.Page.HumanMayPlay || !atHumanTurn) && condition()) return;
            if (TableKeys.BidOpen(scene.Page) && scene.Page.placeBidBtn!.Node.LocalScale.X >= 1)
            {
                scene.Host.Press(Key.Digit3);
                scene.Host.Press(Key.Confirm);
            }
            else if (scene.Page.HumanMayPlay)
            {
                scene.Host.Press(Key.Right);
                scene.Host.Press(Key.Confirm);
            }
            else
            {
                scene.Host.Step();
            }
        }
        throw new TimeoutException($"No human turn with {what} within {frameLimit} frames.");
    }
}
