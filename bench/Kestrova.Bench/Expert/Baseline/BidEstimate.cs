using System.Numerics;

namespace Kestrova.Bench.Expert.Baseline;

/// <summary>A quick count of the tricks a hand should bid, for seats whose bid a sampled deal must guess.</summary>
internal static class BidEstimate
{
    /// <summary>Each seat that has not bid yet is given the bid its (sampled) hand suggests.</summary>
    public static void FillMissing(ref DealState state)
    {
        for (var i = 0; i < SpadesTable.SeatCount; i++)
            if (state.Bids[i] == DealState.NoBid) state.Bids[i] = Of(state.Hands[i]);
    }

    public static int Of(ulong hand)
    {
        var spades = BitOperations.PopCount(hand & Suits.Spades);
        var tricks = 0.0;
        tricks += Holds(hand, Suits.Spade, 14) ? 1 : 0;
        tricks += Holds(hand, Suits.Spade, 13) && spades >= 2 ? 1 : 0;
        tricks += Holds(hand, Suits.Spade, 12) && spades >= 3 ? 0.75 : 0;
        tricks += Math.Max(0, spades - 4);
        var spare = spades - 2;
        for (var suit = 0; suit < Suits.Spade; suit++)
        {
            var length = BitOperations.PopCount(hand & Suits.Of(suit));
            if (Holds(hand, suit, 14)) tricks += length <= 5 ? 1 : 0.5;
            if (Holds(hand, suit, 13)) tricks += length is >= 2 and <= 4 ? 0.8 : length == 5 ? 0.4 : 0;
            if (Holds(hand, suit, 12)) tricks += length is 3 or 4 ? 0.3 : 0;
            if (length <= 1 && spare > 0)
            {
                tricks += length == 0 ? 1 : 0.5;
                spare--;
            }
        }
        return Math.Clamp((int)Math.Round(tricks), 1, SpadesTable.HandSize);
    }

    private static bool Holds(ulong hand, int suit, int number) => (hand & (1UL << (suit * Card.PerSuit + number - 2))) != 0;
}
