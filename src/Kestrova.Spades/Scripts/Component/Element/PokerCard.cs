using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// One of the 52 cards: its identity, its place in the shuffled deck and where its touches go.
/// The picture, flips, moves and the face-down state live in the view half of this class.
/// </summary>
public sealed partial class PokerCard : Behaviour
{
    public const string TemplateName = "NewPokerCard";

    public Suit CardSuit { get; set; }

    /// <summary>2 to 14; the Ace is 14.</summary>
    public int CardNumber { get; set; }

    /// <summary>Position in the shuffled deck, 0 to 51.</summary>
    public int CardIndex { get; set; }

    public Action<PokerCard>? OnCardBackPressAction;
    public Action<PokerCard>? OnCardSelectedAction;
    public Action<PokerCard>? OnCardReleaseAction;
    public Action<PokerCard>? OnCardDoubleClickAction;

    /// <summary>Stores the identity; the deck is built with Aces as 1, saved games write them as 14.</summary>
    public void SetIdentity(Suit cardSuit, int cardNumber)
    {
        CardSuit = cardSuit;
        CardNumber = cardNumber == 1 ? 14 : cardNumber;
    }

    /// <summary>The card this view shows, as the rules know it.</summary>
    public Card Card => new(CardSuit, CardNumber);

    /// <summary>It shows a real card (a damaged saved form leaves it blank).</summary>
    public bool IsCard => CardNumber is >= 2 and <= 14;

    public bool equals(PokerCard? other) => other is not null && other.CardSuit == CardSuit && other.CardNumber == CardNumber;

    public int compareTo(PokerCard other) =>
        other.CardSuit != CardSuit ? (int)CardSuit - (int)other.CardSuit : CardNumber - other.CardNumber;

    /// <summary>A new face-down card of the same suit and number, beside this one.</summary>
    public PokerCard copy()
    {
        var card = Create(Runtime, Node.Parent ?? Runtime.Root);
        card.Initialize(CardSuit, CardNumber);
        return card;
    }

    /// <summary>A card object made from the card template under <paramref name="parent"/>, not yet initialised.</summary>
    public static PokerCard Create(GameRuntime runtime, Node parent)
    {
        var node = runtime.Templates.Instantiate(TemplateName, parent);
        return node.GetComponent<PokerCard>() ?? node.AddComponent<PokerCard>();
    }

    public override string ToString() => $"{CardSuit}|{CardNumber}";
}
