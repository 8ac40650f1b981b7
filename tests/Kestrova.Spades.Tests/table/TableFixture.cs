using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>A table with four seats and no scene: the test deals the hands and lays the trick itself.</summary>
internal sealed class TableFixture
{
    public TableFixture(bool teamMode)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        Host = new TestHost();
        // Records read the store they were last pointed at; this table's is empty.
        Records.Use(Host.Platform);
        var tableNode = new Node(Host.Runtime, "Table");
        Page = tableNode.AddComponent<SpadesNewGamePage>();
        Page.teamMode = teamMode;
        for (var i = 0; i < SpadesNewGamePage.SeatCount; i++)
        {
            var seat = new Node($"Seat{i}", tableNode).AddComponent<Player>();
            seat.myIndex = i;
            Page.playerOrder.Add(seat);
        }
        Page.current_points = Texts("Points");
        Page.current_bags = Texts("Bags");
    }

    public TestHost Host { get; }
    public SpadesNewGamePage Page { get; }

    public Player Seat(int i) => Page.playerOrder[i];

    /// <summary>Gives seat <paramref name="i"/> the cards written as e.g. "H10 SK D5", sorted as after a deal.</summary>
    public List<PokerCard> Deal(int i, string cards)
    {
        var hand = Seat(i).hand;
        hand.Clear();
        hand.AddRange(Cards(cards));
        hand.Sort(Player.HandOrder);
        foreach (var card in hand) Page.Views.Show(card);
        Seat(i).seat.hand = CardsOf(hand);
        return hand;
    }

    /// <summary>Lays a trick led by <paramref name="leader"/> on the table.</summary>
    public void Lay(int leader, string cards)
    {
        Page.firstPlayer = leader;
        Page.Rules.currentRound.Clear();
        foreach (var card in Cards(cards))
        {
            Page.Views.Show(card);
            Page.Rules.currentRound.Add(card.Card);
        }
    }

    private static CardSet CardsOf(IEnumerable<PokerCard> cards)
    {
        var set = new CardSet();
        foreach (var card in cards) set.Add(card.Card);
        return set;
    }

    /// <summary>Seat <paramref name="winner"/> leads the Ace of spades and wins the trick it leads, which is resolved.</summary>
    public TrickResult WinTrick(int winner)
    {
        Lay(winner, "SA D2 D3 D4");
        return Page.Rules.ResolveTrick();
    }

    public void SetBidsAndTricks(params (double bid, int trick)[] seats)
    {
        for (var i = 0; i < seats.Length; i++)
        {
            Seat(i).bid = seats[i].bid;
            Seat(i).trick = seats[i].trick;
        }
    }

    public List<PokerCard> Cards(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    /// <summary>"SA" is the Ace of spades, "H10" the ten of hearts, "DJ" the Jack of diamonds.</summary>
    public PokerCard Card(string text)
    {
        var suit = text[0] switch
        {
            'D' => Suit.Diamond,
            'C' => Suit.Club,
            'H' => Suit.Heart,
            'S' => Suit.Spade,
            _ => throw new ArgumentException($"No suit in {text}", nameof(text)),
        };
        var number = text[1..] switch
        {
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            "A" => 14,
            var n => int.Parse(n),
        };
        var card = new Node(text, Page.Node).AddComponent<PokerCard>();
        card.SetIdentity(suit, number);
        return card;
    }

    private Text[] Texts(string name) =>
        Enumerable.Range(0, SpadesNewGamePage.SeatCount).Select(i => new Node($"{name}{i}", Page.Node).AddComponent<Text>()).ToArray();
}
