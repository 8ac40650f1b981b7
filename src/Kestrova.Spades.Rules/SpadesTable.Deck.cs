namespace Kestrova.Spades.Rules;

// Dealers, and building, shuffling and dealing the deck.
public sealed partial class SpadesTable
{
    /// <summary>The build runs, in order; each holds the Ace first, then 2 to King.</summary>
    private static readonly Suit[] BuildOrder = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

    /// <summary>The 52 cards in the order they are built, before the shuffle draws from them.</summary>
    public static ReadOnlySpan<Card> Built => BuiltCards;

    private static readonly Card[] BuiltCards = MakeBuilt();

    private readonly Card[] _build = new Card[DeckSize];
    private readonly Card[] _deck = new Card[DeckSize];

    /// <summary>The shuffled deck in drawing order; the deal takes from its end.</summary>
    public ReadOnlySpan<Card> Deck => _deck;

    /// <summary>A fresh game: the seats' names and faces, then the first deal.</summary>
    public SeatFaces NewGame()
    {
        var faces = DrawFaces();
        InitNewGame();
        return faces;
    }

    /// <summary>New names and faces for the computer seats, at a game's start or for a saved game that lacks them.</summary>
    public SeatFaces DrawFaces() => SeatFaces.Draw(_random);

    /// <summary>Starts a deal: the next dealer, then build, shuffle and deal.</summary>
    public void InitNewGame()
    {
        AdvanceDealer();
        hasSpadesBroken = false;
        StartTrick();
        if (Log is not null) LogDebug($"Deal {round} starts, seat {firstPlayer} leads");
        WashCards();
        Deal();
    }

    public void AdvanceDealer() => AdvanceDealer(_random);

    /// <summary>The dealer moves on by one (the first deal draws 0 to 4); the seat after the dealer leads.</summary>
    public void AdvanceDealer(IRandomSource random)
    {
        dealer = dealer == -1 ? random.Range(0, 5) : dealer + 1;
        firstPlayer = (dealer + 1) % SeatCount;
    }

    /// <summary>Draws the built cards one by one, uniformly among those left, into the deck.</summary>
    public void WashCards()
    {
        Built.CopyTo(_build);
        var count = DeckSize;
        for (var k = 0; k < DeckSize; k++)
        {
            var j = _random.Range(0, count);
            _deck[k] = _build[j];
            Array.Copy(_build, j + 1, _build, j, count - j - 1);
            count--;
        }
    }

    /// <summary>The seat whose hand holds <paramref name="card"/>, or −1.</summary>
    public int HolderOf(Card card)
    {
        for (var i = 0; i < SeatCount; i++)
            if (playerOrder[i].hand.Contains(card)) return i;
        return -1;
    }

    private static Card[] MakeBuilt()
    {
        var cards = new Card[DeckSize];
        var count = 0;
        foreach (var suit in BuildOrder)
            for (var number = 1; number <= HandSize; number++) cards[count++] = new Card(suit, number);
        return cards;
    }

    /// <summary>Thirteen passes from the top (the end) of the deck, one card to each seat from seat 0 on.</summary>
    public void Deal()
    {
        foreach (var seat in playerOrder) seat.hand.Clear();
        for (var k = 0; k < DeckSize; k++) playerOrder[k % SeatCount].hand.Add(_deck[DeckSize - 1 - k]);
        leftList = CardSet.Full;
        played.Clear();
        _dealEnd = null;
        Events?.Dealt(this);
    }

    /// <summary>The next deal of the same game.</summary>
    public void StartNextRound()
    {
        if (Log is not null) LogDebug($"StartNextRound {round + 1}");
        round++;
        ClearBid();
        InitNewGame();
    }
}
