namespace Kestrova.Spades;

/// <summary>
/// The card view that shows each rules card of the deal on screen. The rules hold the cards; this only says which
/// view stands for one, so the table's lists are read from the rules and never kept beside them.
/// </summary>
public sealed class CardViews
{
    private readonly PokerCard?[] _views = new PokerCard?[Card.Count];

    /// <summary>The view of <paramref name="card"/>; every card the rules deal or restore has one.</summary>
    public PokerCard this[Card card] =>
        _views[card.Index] ?? throw new InvalidOperationException($"The card {card} has no view on the table.");

    /// <summary>The view of <paramref name="card"/>, or none.</summary>
    public PokerCard? Of(Card? card) => card is { } shown ? _views[shown.Index] : null;

    /// <summary><paramref name="view"/> shows its card from now on.</summary>
    public void Show(PokerCard view)
    {
        if (view.IsCard) _views[view.Card.Index] = view;
    }

    /// <summary>A new deal: no card has a view yet.</summary>
    public void Clear() => Array.Clear(_views);
}
