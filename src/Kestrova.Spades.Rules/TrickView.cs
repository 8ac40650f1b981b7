namespace Kestrova.Spades.Rules;

/// <summary>The trick on the table as a computer player reads it.</summary>
public readonly struct TrickView(Trick trick)
{
    public int Count => trick.Count;

    public Card this[int position] => trick[position];

    /// <summary>The card's place in the playing order, or −1.</summary>
    public int IndexOf(Card card) => trick.IndexOf(card);
}
