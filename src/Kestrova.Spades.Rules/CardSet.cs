using System.Numerics;

namespace Kestrova.Spades.Rules;

/// <summary>
/// A set of cards as 52 bits. Read from low to high the bits run Diamond 2 … Spade A, the sorted hand order, so
/// every scan that keeps the first card met among equals gives the answer it gives on a sorted hand.
/// </summary>
public struct CardSet : IEquatable<CardSet>
{
    private const ulong SuitBits = (1UL << Card.PerSuit) - 1;

    private ulong _bits;

    public CardSet(ulong bits) => _bits = bits;

    public static CardSet Full => new((1UL << Card.Count) - 1);

    public readonly ulong Bits => _bits;

    public readonly int Count => BitOperations.PopCount(_bits);

    public readonly bool IsEmpty => _bits == 0;

    public readonly bool Contains(Card card) => (_bits & (1UL << card.Index)) != 0;

    public void Add(Card card) => _bits |= 1UL << card.Index;

    /// <summary>True when the card was in the set.</summary>
    public bool Remove(Card card)
    {
        var had = Contains(card);
        _bits &= ~(1UL << card.Index);
        return had;
    }

    public void Clear() => _bits = 0;

    public readonly CardSet OfSuit(Suit suit) => new(_bits & (SuitBits << ((int)suit * Card.PerSuit)));

    public readonly int CountOf(Suit suit) => OfSuit(suit).Count;

    public readonly bool Has(Suit suit) => !OfSuit(suit).IsEmpty;

    /// <summary>The lowest card of the suit numbered at least <paramref name="atLeast"/>, or none.</summary>
    public readonly Card? Lowest(Suit suit, int atLeast = 2)
    {
        var bits = OfSuit(suit)._bits & ~((1UL << Math.Clamp(IndexOf(suit, atLeast), 0, Card.Count)) - 1);
        return bits == 0 ? null : Card.FromIndex(BitOperations.TrailingZeroCount(bits));
    }

    /// <summary>The highest card of the suit numbered at most <paramref name="atMost"/>, or none.</summary>
    public readonly Card? Highest(Suit suit, int atMost = 14)
    {
        var below = Math.Clamp(IndexOf(suit, atMost) + 1, 0, Card.Count);
        var bits = OfSuit(suit)._bits & ((1UL << below) - 1);
        return bits == 0 ? null : Card.FromIndex(63 - BitOperations.LeadingZeroCount(bits));
    }

    /// <summary>The <paramref name="rank"/>-th highest card of the suit (0 is its top card), or none.</summary>
    public readonly Card? NthHighest(Suit suit, int rank)
    {
        var bits = OfSuit(suit)._bits;
        for (var i = 0; bits != 0; i++)
        {
            var top = 63 - BitOperations.LeadingZeroCount(bits);
            if (i == rank) return Card.FromIndex(top);
            bits &= ~(1UL << top);
        }
        return null;
    }

    /// <summary>The cards from low to high.</summary>
    public readonly Enumerator GetEnumerator() => new(_bits);

    public readonly bool Equals(CardSet other) => other._bits == _bits;

    public override readonly bool Equals(object? obj) => obj is CardSet other && Equals(other);

    public override readonly int GetHashCode() => _bits.GetHashCode();

    public static bool operator ==(CardSet a, CardSet b) => a._bits == b._bits;

    public static bool operator !=(CardSet a, CardSet b) => a._bits != b._bits;

    private static int IndexOf(Suit suit, int number) => (int)suit * Card.PerSuit + number - 2;

    /// <summary>Low to high, without allocating.</summary>
    public struct Enumerator(ulong bits)
    {
        private ulong _left = bits;

        public Card Current { get; private set; }

        public bool MoveNext()
        {
            if (_left == 0) return false;
            var index = BitOperations.TrailingZeroCount(_left);
            _left &= _left - 1;
            Current = Card.FromIndex(index);
            return true;
        }
    }
}
