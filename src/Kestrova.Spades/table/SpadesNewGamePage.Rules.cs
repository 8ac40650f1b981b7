namespace Kestrova.Spades;

// The rules run in the table's core, which holds the truth of the game; the scene's lists show its cards.
public sealed partial class SpadesNewGamePage
{
    private SpadesTable? _core;
    private ComputerSeats? _players;

    /// <summary>The core, made on first use, playing with the seats the scene builder gave the table.</summary>
    private SpadesTable Core
    {
        get
        {
            _core ??= new SpadesTable(Config.Rules, new PlatformRandom(Runtime.Platform.Random))
            {
                Log = Config.LogOut ? Runtime.Platform.Log.Info : null,
                Events = new TableListeners(new SeatStatistics(() => Progress), _deals, new ScoreSheetKeeper(), new DealRecordKeeper(() => CurrentDeal),
                    new FinishedGamesKeeper()),
            };
            for (var i = 0; i < playerOrder.Count && i < SeatCount; i++) _core.playerOrder[i] = playerOrder[i].seat;
            return _core;
        }
    }

    /// <summary>The game's rules and state of play.</summary>
    public SpadesTable Rules => Core;

    /// <summary>Who bids and plays for each computer seat (and for seat 0 under autoplay).</summary>
    public ComputerSeats Players => _players ??= new ComputerSeats(Core);

    /// <summary>A saved game rebuilt on screen: the core takes its hands, its trick and its unplayed cards from the scene.</summary>
    private void RestoreCoreCards()
    {
        var core = Core;
        for (var i = 0; i < playerOrder.Count && i < SeatCount; i++) playerOrder[i].seat.hand = CardsOf(playerOrder[i].hand);
        core.currentRound.Clear();
        foreach (var card in currentRound)
            if (card.IsCard) core.currentRound.Add(card.Card);
        var left = new CardSet();
        foreach (var cards in leftList.Values) left = new CardSet(left.Bits | CardsOf(cards).Bits);
        core.leftList = left;
    }

    public bool teamMode { get => Core.teamMode; set => Core.teamMode = value; }
    public int firstPlayer { get => Core.firstPlayer; set => Core.firstPlayer = value; }
    public int playNum { get => Core.playNum; set => Core.playNum = value; }
    public bool hasSpadesBroken { get => Core.hasSpadesBroken; set => Core.hasSpadesBroken = value; }
    public int dealer { get => Core.dealer; set => Core.dealer = value; }
    public int round { get => Core.round; set => Core.round = value; }
    public bool seat0BidsByRules { get => Core.seat0BidsByRules; set => Core.seat0BidsByRules = value; }

    public int your_team_points_round1 { get => Core.your_team_points_round1; set => Core.your_team_points_round1 = value; }
    public int opponent_team_points_round1 { get => Core.opponent_team_points_round1; set => Core.opponent_team_points_round1 = value; }
    public int your_team_bags_round1 { get => Core.your_team_bags_round1; set => Core.your_team_bags_round1 = value; }
    public int opponent_team_bags_round1 { get => Core.opponent_team_bags_round1; set => Core.opponent_team_bags_round1 = value; }
    public int yourTrickPoints => Core.yourTrickPoints;
    public int yourNilScore => Core.yourNilScore;
    public int yourBag => Core.yourBag;
    public int yourBagPoints => Core.yourBagPoints;
    public int opponentTrickPoints => Core.opponentTrickPoints;
    public int opponentnilScore => Core.opponentnilScore;
    public int opponentBag => Core.opponentBag;
    public int opponentBagPoints => Core.opponentBagPoints;

    /// <summary>The pause before seat <paramref name="seat"/>'s bid bubble (1 to 3), drawn with the bids.</summary>
    public float BidPause(int seat) => Core.bidPauses[seat - 1];

    /// <summary>The card the classic rules play for seat <paramref name="seat"/>, or none to play its lowest legal card.</summary>
    public PokerCard? PlayCard(int seat) => ViewOf(Players.Classic.PlayCard(seat), seat);

    /// <summary>The lowest card of the seat's hand, or its lowest legal card.</summary>
    public PokerCard? GetMinInAll(int seat, bool valide) => ViewOf(Rules.GetMinInAll(seat, valide), seat);

    /// <summary>The card computer seat <paramref name="seat"/> plays at its strength, or none to play its lowest legal card.</summary>
    private PokerCard? ComputerCard(int seat) => ViewOf(Players.DecideCard(seat), seat);

    /// <summary>
    /// The settings' strength for the three computer seats, read as each deal's bidding starts so no deal is split
    /// between two strengths; the human's seat stays with the classic rules. The experts' seed is the human's hand in
    /// their first deal, itself drawn from the window's seed, so a replayed seed replays the experts too.
    /// </summary>
    private void ApplyComputerStrength()
    {
        var strength = CommonSetting.Instance.ComputerPlayers;
        var hand = Core.playerOrder[0].hand.Bits;
        var seed = (int)(hand ^ (hand >> 32));
        for (var seat = 1; seat < SeatCount; seat++) Players.SetStrength(seat, strength, seed, Config.expertBudget);
    }

    /// <summary>Seat <paramref name="index"/> may play <paramref name="playedCard"/> now.</summary>
    public bool IsValide(PokerCard playedCard, int index) => playedCard.IsCard && Rules.IsValide(playedCard.Card, index);

    private static CardSet CardsOf(List<PokerCard> cards)
    {
        var set = new CardSet();
        foreach (var card in cards)
            if (card.IsCard) set.Add(card.Card);
        return set;
    }

    /// <summary>The scene's card in seat <paramref name="seat"/>'s hand showing <paramref name="card"/>.</summary>
    private PokerCard? ViewOf(Card? card, int seat)
    {
        if (card is not { } shown) return null;
        foreach (var view in playerOrder[seat].hand)
            if (view.IsCard && view.Card == shown) return view;
        return null;
    }
}
