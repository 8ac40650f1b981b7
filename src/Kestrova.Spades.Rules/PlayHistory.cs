using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

/// <summary>
/// Every card played this deal, in playing order, with its seat. What a player at the table has seen: who played
/// what, so a seat that did not follow is known to be void. Cleared by the deal, added to by each card played.
/// </summary>
public sealed class PlayHistory
{
    private Entries _entries;

    public int Count { get; private set; }

    public PlayedCard this[int index] => index < Count ? _entries[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(PlayedCard played)
    {
        if (Count == SpadesTable.DeckSize) throw new InvalidOperationException("A deal has 52 cards to play.");
        _entries[Count++] = played;
    }

    public void Clear() => Count = 0;

    public void CopyFrom(PlayHistory other)
    {
        _entries = other._entries;
        Count = other.Count;
    }

    [InlineArray(SpadesTable.DeckSize)]
    private struct Entries
    {
        private PlayedCard _first;
    }
}
