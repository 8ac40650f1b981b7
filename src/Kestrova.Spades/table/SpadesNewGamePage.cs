using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The table on screen, a presenter of its rules core (<see cref="SpadesTable"/>): it advances the core when the view
/// is idle, reads whose turn it is from the core's phase, sends the human's bids and cards as commands, and lets its
/// collaborators show what the core did (<see cref="TableCards"/>, <see cref="BidPanel"/>, <see cref="SoloResult"/>,
/// <see cref="TeamResultPanel"/>, <see cref="SavedTable"/>). The scene builder creates the seats and the nodes below
/// and hands them over through the public fields.
/// </summary>
public sealed partial class SpadesNewGamePage : Behaviour
{
    /// <summary>The phase of the turn loop within a trick.</summary>
    public enum DeckState
    {
        AI = 0,
        player = 1,
        roundStart = 2,
        roundEnd = 3,
        waiting = 4,
    }

    public const int SeatCount = 4;
    public const int DeckSize = 52;
    public const int HandSize = 13;

    public static SpadesNewGamePage? Instance => GameSession.Current.Single<SpadesNewGamePage>();

    // State of play.
    public DeckState deckState = DeckState.roundStart;
    /// <summary>The views of the rules' cards.</summary>
    public readonly CardViews Views = new();
    public bool moveAnima;
    public bool checkedValid;
    public float show_turn_effect = 3f;
    public int startIndex = -1;
    public int endIndex = -1;
    public bool allowPause = true;
    public bool hasData;

    public float teamPanel_delay;

    // Set by the scene builder.
    /// <summary>The four seats, index = seat; each seat's node also carries its <c>HandCard</c>.</summary>
    public readonly List<Player> playerOrder = [];
    /// <summary>Per seat, where its played card lies on the table.</summary>
    public Node[] tableCardPos = [];
    /// <summary>Where new cards are made; its local origin is the table's card origin.</summary>
    public Node? deckStorage;
    /// <summary>Where the deck sits while it is dealt.</summary>
    public Node? dealPoint;
    /// <summary>Hides the table while a new game is set up.</summary>
    public Node? cover;
    public Text? modeLabel;
    public Node? teamModeView;
    public Node? soloModeView;

    public Node? bidPanel;
    public Button? placeBidBtn;
    public Image? placeBidImage;
    public Sprite? bidGray;
    public Sprite? bidGreen;
    /// <summary>The mark of each bid option, index = bid (0 is nil).</summary>
    public Node[] bidMarks = [];

    /// <summary>Solo: each seat's change of score and bag penalty in the last deal.</summary>
    public Text[] current_points = [];
    public Text[] current_bags = [];

    public Node? teamPointsPanel;
    public Node? teamPanelContent;
    public Text? team_panel_title;
    public Text[] player_tricks = [];
    public Text? your_tricks_txt;
    public Text? your_points_txt;
    public Text? your_nil_txt;
    public Text? your_bag_txt;
    public Text? your_total_bags_txt;
    public Text? your_bag_penalty_txt;
    public Text? your_round_point_txt;
    public Text? your_total_txt;
    public Text? opponent_tricks_txt;
    public Text? opponent_points_txt;
    public Text? opponent_nil_txt;
    public Text? opponent_bag_txt;
    public Text? opponent_total_bags_txt;
    public Text? opponent_bag_penalty_txt;
    public Text? opponent_round_point_txt;
    public Text? opponent_total_txt;
    public Button? continu_btn1;
    public Button? continu_btn2;
    public Image? continu_fill1;
    public Image? continu_fill2;
    /// <summary>Shown when the human's partnership wins a team game.</summary>
    public Node? winEffect;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>Where the human's statistics and badges are counted.</summary>
    private IProgressService Progress => ProgressService.For(Runtime);

    /// <summary>A diagnostic line, written only while <see cref="Config.LogOut"/> is set.</summary>
    private void LogDebug(string message)
    {
        if (Config.LogOut) Runtime.Platform.Log.Info(message);
    }
}
