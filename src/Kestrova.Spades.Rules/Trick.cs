using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

/// <summary>The cards of the trick on the table, in playing order, in a fixed buffer.</summary>
public sealed class Trick
{
    private Cards _cards;

    public int Count { get; private set; }

    public Card this[int position] => position < Count ? _cards[position] : throw new ArgumentOutOfRangeException(nameof(position));

    public void Add(Card card)
    {
        if (Count == SpadesTable.SeatCount) throw new InvalidOperationException("A trick holds four cards.");
        _cards[Count++] = card;
    }

    public void Clear() => Count = 0;

    public void CopyFrom(Trick other)
    {
        _cards = other._cards;
        Count = other.Count;
    }

    /// <summary>The card's place in the playing order, or −1.</summary>
    public int IndexOf(Card card)
    {
        for (var i = 0; i < Count; i++)
            if (_cards[i] == card) return i;
        return -1;
    }

    public bool HasSuit(Suit suit)
    {
        for (var i = 0; i < Count; i++)
            if (_cards[i].CardSuit == suit) return true;
        return false;
    }

    [InlineArray(SpadesTable.SeatCount)]
    private struct Cards
    {
        private Card _first;
    }
}
