namespace Kestrova.Spades.Rules;

/// <summary>
/// One game's table as plain data: four seats, the trick, the unplayed cards, the deal's order of play and the
/// scores, with the operations of the turn loop. Nothing here is shared between games; the computer players sit beside
/// it and read it through its <see cref="View"/>.
/// </summary>
public sealed partial class SpadesTable
{
    public const int SeatCount = 4;
    public const int DeckSize = Card.Count;
    public const int HandSize = Card.PerSuit;

    private readonly IRandomSource _random;

    public SpadesTable(TableRules rules, IRandomSource random)
    {
        Rules = rules;
        _random = random;
        for (var i = 0; i < SeatCount; i++) playerOrder[i] = new Seat();
    }

    /// <summary>A table of the standard rules in the given mode.</summary>
    public SpadesTable(bool teamMode, IRandomSource random) : this(TableRules.Standard with { TeamMode = teamMode }, random)
    {
    }

    /// <summary>The rules this game is played and scored by.</summary>
    public TableRules Rules { get; private set; }

    /// <summary>The table as the computer players read it.</summary>
    public TableView View => new(this);

    /// <summary>The game's random stream, which the classic bidding draws from too.</summary>
    internal IRandomSource Random => _random;

    /// <summary>The four seats, index = seat; seat 0 is the human's.</summary>
    public readonly Seat[] playerOrder = new Seat[SeatCount];
    public readonly Trick currentRound = new();
    /// <summary>The cards played this deal and who played them.</summary>
    public readonly PlayHistory played = new();
    /// <summary>The cards no seat has played yet this deal.</summary>
    public CardSet leftList;
    /// <summary>The rules' mode; a table made before the player picks one is switched to it as the game starts.</summary>
    public bool teamMode
    {
        get => Rules.TeamMode;
        set
        {
            if (value != Rules.TeamMode) Rules = Rules with { TeamMode = value };
        }
    }
    public int firstPlayer;
    public int playNum;
    public bool hasSpadesBroken;
    /// <summary>−1 until the first deal draws it; never wrapped, only the leader is.</summary>
    public int dealer = -1;
    public int round = 1;
    /// <summary>Seat 0 is bid for too (autoplay, simulation).</summary>
    public bool seat0BidsByRules;
    /// <summary>Where the diagnostic lines go; none while logging is off.</summary>
    public Action<string>? Log;
    /// <summary>Told what happens; none in playouts.</summary>
    public ITableEvents? Events;

    // Team mode: game totals and carried bags.
    public int your_team_points_round1;
    public int opponent_team_points_round1;
    public int your_team_bags_round1;
    public int opponent_team_bags_round1;

    /// <summary>The pauses between the computer seats' bid bubbles, drawn with the bids.</summary>
    public readonly float[] bidPauses = new float[SeatCount - 1];

    /// <summary>
    /// Takes over the state of play of <paramref name="other"/>: seats, trick, unplayed cards, lead, dealer and team
    /// totals. The random source, the listener and the log stay this table's own, so a copy can be played on apart.
    /// </summary>
    public void CopyFrom(SpadesTable other)
    {
        for (var i = 0; i < SeatCount; i++) playerOrder[i].CopyFrom(other.playerOrder[i]);
        currentRound.CopyFrom(other.currentRound);
        played.CopyFrom(other.played);
        leftList = other.leftList;
        Rules = other.Rules;
        firstPlayer = other.firstPlayer;
        playNum = other.playNum;
        hasSpadesBroken = other.hasSpadesBroken;
        dealer = other.dealer;
        round = other.round;
        seat0BidsByRules = other.seat0BidsByRules;
        _dealEnd = other._dealEnd;
        LastDeal = other.LastDeal;
        your_team_points_round1 = other.your_team_points_round1;
        opponent_team_points_round1 = other.opponent_team_points_round1;
        your_team_bags_round1 = other.your_team_bags_round1;
        opponent_team_bags_round1 = other.opponent_team_bags_round1;
    }

    private static int Partner(int index) => (index + 2) % SeatCount;

    private void LogDebug(string message) => Log?.Invoke(message);
}
