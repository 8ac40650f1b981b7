using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>Stands in for the searching player: it bids and plays by the classic rules, drawing from its own random source.</summary>
public sealed class ExpertPlayer(int seed)
{
    private readonly SeededRandom _random = new(seed);

    /// <summary>The classic bid for <paramref name="seat"/>, worked out on a copy so the game's own draws are untouched.</summary>
    public int ChooseBid(SpadesTable table, int seat)
    {
        var copy = new SpadesTable(table.teamMode, _random);
        copy.CopyFrom(table);
        copy.seat0BidsByRules = true;
        copy.ClearBid();
        copy.AIBid();
        return Math.Clamp((int)copy.playerOrder[seat].bid, 0, SpadesTable.HandSize);
    }

    /// <summary>The classic card, or the first legal one should the rules choose none that may be played.</summary>
    public Card ChooseCard(SpadesTable table, int seat)
    {
        if ((table.PlayCard(seat) ?? table.GetMinInAll(seat, true)) is { } card && table.IsValide(card, seat)) return card;
        foreach (var held in table.playerOrder[seat].hand)
            if (table.IsValide(held, seat)) return held;
        throw new InvalidOperationException($"Seat {seat} has no card to play.");
    }
}
