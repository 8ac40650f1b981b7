namespace Kestrova.Spades;

// The rules run in the table's core, which holds the truth of the game; the scene's card lists are read from it as views.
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
                Events = new TableListeners(new SeatStatistics(() => Progress), _deals, new ScoreSheetKeeper(), Cards,
                    new DealRecordKeeper(() => CurrentDeal), new FinishedGamesKeeper()),
            };
            for (var i = 0; i < playerOrder.Count && i < SeatCount; i++) _core.playerOrder[i] = playerOrder[i].seat;
            return _core;
        }
    }

    private TableCards? _cards;

    /// <summary>The cards on the table, moved as the rules move them.</summary>
    public TableCards Cards => _cards ??= new TableCards(this);

    /// <summary>The game's rules and state of play.</summary>
    public SpadesTable Rules => Core;

    /// <summary>Who bids and plays for each computer seat (and for seat 0 under autoplay).</summary>
    public ComputerSeats Players => _players ??= new ComputerSeats(Core);

    /// <summary>The trick on the table, as its views.</summary>
    public IReadOnlyList<PokerCard> currentRound => _trickViews ??= new CardViewList(() => Core.currentRound.Count, i => Core.currentRound[i], Views);

    /// <summary>The cards played this deal in playing order, the trick on the table included, as their views.</summary>
    public IReadOnlyList<PokerCard> allCards => _playedViews ??= new CardViewList(() => Core.played.Count, i => Core.played[i].Card, Views);

    private CardViewList? _trickViews;
    private CardViewList? _playedViews;

    public bool teamMode { get => Core.teamMode; set => Core.teamMode = value; }
    public int firstPlayer { get => Core.firstPlayer; set => Core.firstPlayer = value; }
    public int playNum => Core.playNum;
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

    /// <summary>Seat <paramref name="seat"/> holds the card <paramref name="view"/> shows, as the rules see it.</summary>
    private bool Holds(int seat, PokerCard view) => view.IsCard && Views.Of(view.Card) == view && Core.playerOrder[seat].hand.Contains(view.Card);

    /// <summary>The view of <paramref name="card"/> when seat <paramref name="seat"/> holds it.</summary>
    private PokerCard? ViewOf(Card? card, int seat) =>
        card is { } held && Core.playerOrder[seat].hand.Contains(held) ? Views.Of(held) : null;
}
