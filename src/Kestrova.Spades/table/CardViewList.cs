using System.Collections;

namespace Kestrova.Spades;

/// <summary>A list of rules cards read as their views: the trick on the table, or the cards played this deal.</summary>
public sealed class CardViewList(Func<int> count, Func<int, Card> card, CardViews views) : IReadOnlyList<PokerCard>
{
    public int Count => count();

    public PokerCard this[int index] => views[card(index)];

    public IEnumerator<PokerCard> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
