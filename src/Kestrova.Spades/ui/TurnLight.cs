using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A soft ring round the avatar of the seat whose card the trick waits for, so the eye always knows whose turn it is.</summary>
public sealed class TurnLight : Behaviour
{
    /// <summary>Each seat's avatar; the ring follows it wherever the table puts it.</summary>
    public Node[] avatars = [];
    public Node? ring;

    // The turn only moves in a busy frame.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (ring is null) return;
        var seat = ActingSeat();
        ring.SetActive(seat >= 0 && seat < avatars.Length);
        if (ring.ActiveSelf) ring.Position = avatars[seat].Position;
    }

    private static int ActingSeat()
    {
        if (SpadesNewGamePage.Instance is not { } table || HTGameData.Instance.state != GameState.Start) return -1;
        if (table.deckState is not (SpadesNewGamePage.DeckState.AI or SpadesNewGamePage.DeckState.player)) return -1;
        return table.Rules.Phase == TablePhase.Playing ? table.Rules.SeatToPlay : -1;
    }
}
