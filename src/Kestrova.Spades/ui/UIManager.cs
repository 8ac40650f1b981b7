using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The game screen's head-up display: seat names, bids, tricks, bags, points, the round and the clock, and the
/// screens that open over the table. It changes game state in three places only: the seat names, the bag
/// counted while a trick is collected, and the places at the end of a game.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public static readonly Color BagNormal = new(0, 0, 0, 150 / 255f);
    public static readonly Color BagWarning = new(1, 0, 0, 1);

    public static UIManager? Instance => GameSession.Current.Single<UIManager>();

    // Elements, set by the scene builder; arrays are indexed by seat unless said otherwise.
    public Text[] names = [];
    public Text[] board_names = [];
    public SkeletonAnimation[] people = [];
    public SkeletonAnimation[] player_photo = [];
    public SkeletonAnimation[] start_player_photo = [];
    public Text[] bid = [];
    public Text[] trick = [];
    public Text[] cur_bags = [];
    public Node[] bags_on = [];
    public Node[] bags_rect = [];
    public Text[] points = [];
    public Text? roundText;
    public Text? scoreText;
    public Text? timeText;
    public Text? info_your_pt;
    public Text? info_your_bag;
    public Text? info_opponent_pt;
    public Text? info_opponent_bag;
    public Text? tip_trick;
    public Text? tip_overtrick;
    public Text? tip_bags;
    public Image[] histories = [];
    /// <summary>The "I Bid" bubbles of seats 1, 2 and 3; each has its text as first child.</summary>
    public Node[] player_bids = [];
    public Node[] collect_effect = [];
    public Node[] collect_pos = [];
    public SkeletonAnimation? spade_effect;
    public Node? turn_effect;
    public Node? game_start;
    public Node? game_start_team;
    public Node? time_out;
    public Node? TimeLeft;
    public Node[] rankIcons = [];
    public Sprite?[] rank_sp = [];
    public Node? bg_bottom;
    public Node? bg_middle;
    public Node? bg_head;
    public Node? canvas;
    /// <summary>Each seat's place on screen; a badge goes under its first child.</summary>
    public Node[] seatViews = [];
    /// <summary>The whole table, shaken by the team banner.</summary>
    public Node? table;


    public string win_view = "Prefabs/Pages/GameComplete";
    public string round_view = RoundCompleteView.TemplateName;
    public string pause_view = PauseView.TemplateName;
    public string help_view = HelpView.TemplateName;
    public string resume_view = ResumeView.TemplateName;
    public string howtoplay_view = HowToPlayView.TemplateName;
    public string scoring_view = ScoringView.TemplateName;
    public string custome_view = CustomView.TemplateName;
    public string archive_view = "Prefabs/Pages/ArchieveView";

    public Node? tutornil;
    public Node? tutorBag;
    public Node? tutorBag2;
    public Node? tutorBag3;
    public Node? tutortrick;

    // State.
    /// <summary>Seconds the game has been played.</summary>
    public float clockTime;
    public bool TimeLeftShow;
    public int anima1;
    public int anima2;
    public int anima3;
    public List<int> rankList = [];

    private int _clockShown = int.MinValue;

    private static IReadOnlyList<Player> Seats => SpadesNewGamePage.Instance?.playerOrder ?? [];

    protected override void Awake()
    {
        GameSession.Of(Runtime).Claim(this);
        ShowClock();
        SetText(tip_trick, Words.TipsTrick.Get(Config.basic_score));
        SetText(tip_overtrick, Words.TipsOvertrick.Get(RoundScore.OvertrickPoints));
        SetText(tip_bags, Words.TipsBags.Get(Config.bags, RoundScore.BagSetPenalty(Config.Rules)));
        LowerCallOutsOnTallScreens();
    }

    /// <summary>On screens taller than 16:9 the tutorial call-outs follow the table down.</summary>
    private void LowerCallOutsOnTallScreens()
    {
        var ratio = GameHelper.GetScreenRatio(Runtime);
        if (ratio <= 1.78f) return;
        var k = (ratio - 1.78f) * 10;
        Lower(tutorBag3, 16 * k);
        if (tutorBag3 is { ChildCount: > 1 } && tutorBag3.GetChild(1) is { ChildCount: > 1 } inner) Lower(inner.GetChild(1), 13 * k);
        Lower(tutornil, 14 * k);
        Lower(tutorBag, 16 * k);
        Lower(tutorBag2, 16 * k);
        Lower(tutortrick, 16 * k);
    }

    private static void Lower(Node? node, float by)
    {
        if (node is not null) node.LocalPosition -= new System.Numerics.Vector3(0, by, 0);
    }

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>Names the seats: "Me" and the three names and avatars the table drew.</summary>
    public void UpdateNames(SeatFaces faces)
    {
        var seats = Seats;
        if (seats.Count < 4) return;
        var list = Config.nameListEN;
        seats[1].name = list[faces.Name1];
        seats[2].name = list[faces.Name2];
        seats[3].name = list[faces.Name3];
        (anima1, anima2, anima3) = (faces.Face1, faces.Face2, faces.Face3);
        ShowPeople(seats);
    }

    /// <summary>The computer seats take back the names and faces a saved game kept (index = seat); nothing is drawn.</summary>
    public void RestoreNames(IReadOnlyList<string> seatNames, IReadOnlyList<int> faces)
    {
        var seats = Seats;
        if (seats.Count < 4) return;
        for (var i = 1; i < 4; i++) seats[i].name = seatNames[i];
        (anima1, anima2, anima3) = (faces[1], faces[2], faces[3]);
        ShowPeople(seats);
    }

    /// <summary>The picture number of seat <paramref name="seat"/>'s avatar; the human has none (0).</summary>
    public int FaceOf(int seat) => seat switch
    {
        1 => anima1,
        2 => anima2,
        3 => anima3,
        _ => 0,
    };

    /// <summary>Each seat's name on its plate and the board, and each computer seat's face.</summary>
    private void ShowPeople(IReadOnlyList<Player> seats)
    {
        seats[0].name = Words.HudMe.Get();
        if (board_names.Length > 0) board_names[0].Value = seats[0].name;
        for (var i = 1; i < names.Length; i++)
        {
            names[i].Value = seats[i].name;
            if (i < board_names.Length) board_names[i].Value = seats[i].name;
        }
        int[] byPeople = [anima1, anima2, anima3];
        for (var i = 0; i < people.Length && i < 3; i++) people[i].Play(0, Animation(byPeople[i]), loop: true);
        int[] byPhoto = [anima2, anima1, anima3];
        for (var i = 0; i < player_photo.Length && i < 3; i++) player_photo[i].Play(0, Animation(byPhoto[i]), loop: false);
    }

    private static string Animation(int avatar) => Number(avatar) + "-1";

    public void ClearScore() => SetText(scoreText, "0");

    public void UpdateRound()
    {
        if (roundText is null) return;
        roundText.Node.SetActive(Config.teamMode || Config.round != 1);
        roundText.Value = Number(SpadesNewGamePage.Instance?.round ?? 1);
    }

    /// <summary>
    /// Redraws tricks, bids and bags. During a trick's collection (<paramref name="isCollect"/>) the seat that took it
    /// gains a bag when it already holds more tricks than it bid.
    /// </summary>
    public void UpdateTrick(bool isCollect = false)
    {
        var seats = Seats;
        var table = SpadesNewGamePage.Instance;
        for (var i = 0; i < seats.Count; i++)
        {
            var p = seats[i];
            var trickText = Number(p.trick);
            var bidText = "/" + p.bid.ToString(CultureInfo.InvariantCulture);
            // The rules counted the bag when the trick was resolved; the collection shows it.
            if (isCollect && table is not null && p.trick > p.bid && i == table.firstPlayer)
            {
                AudioManager.Play("get_bag");
                BagsAnima(i);
            }
            if (!p.chooseBid && p.bid == 0)
            {
                trickText = "-";
                bidText = "/-";
            }
            if (i < trick.Length) trick[i].Value = trickText;
            if (i < bid.Length) bid[i].Value = bidText;
            ShowBags(seats, i);
        }
    }

    private void ShowBags(IReadOnlyList<Player> seats, int i)
    {
        if (i >= cur_bags.Length) return;
        var p = seats[i];
        var text = cur_bags[i];
        if (p.bags <= 0)
        {
            text.Value = "0";
            text.Node.SetActive(false);
            if (i < bags_on.Length) bags_on[i].SetActive(false);
            text.Color = BagNormal;
            return;
        }
        text.Value = Number(p.bags);
        text.Node.SetActive(true);
        if (i < bags_on.Length) bags_on[i].SetActive(true);
        if (Config.teamMode)
        {
            var q = (i + 2) % 4;
            var colour = p.bags + seats[q].bags < Config.bags ? BagNormal : BagWarning;
            text.Color = colour;
            if (q < cur_bags.Length) cur_bags[q].Color = colour;
        }
        else
        {
            text.Color = p.bags >= Config.bags ? BagWarning : BagNormal;
        }
    }

    public void UpdatePoints()
    {
        var seats = Seats;
        for (var i = 0; i < seats.Count && i < points.Length; i++) points[i].Value = Number(seats[i].score);
    }

    public void UpdateRoundPoints()
    {
        if (SpadesNewGamePage.Instance is not { } t) return;
        SetText(info_your_pt, Number(t.your_team_points_round1));
        SetText(info_your_bag, Number(t.your_team_bags_round1));
        SetText(info_opponent_pt, Number(t.opponent_team_points_round1));
        SetText(info_opponent_bag, Number(t.opponent_team_bags_round1));
    }

    public void ClearBags()
    {
        for (var i = 0; i < cur_bags.Length; i++)
        {
            cur_bags[i].Node.SetActive(false);
            cur_bags[i].Value = "0";
            cur_bags[i].Color = BagNormal;
            if (i < bags_on.Length) bags_on[i].SetActive(false);
        }
    }

    public void UpdateBags()
    {
        var seats = Seats;
        for (var i = 0; i < seats.Count && i < cur_bags.Length; i++)
        {
            cur_bags[i].Value = Number(seats[i].bags);
            cur_bags[i].Color = seats[i].bags >= Config.bags ? BagWarning : BagNormal;
        }
    }

    public void ClearHistory()
    {
        foreach (var image in histories) image.Color = Color.Clear;
    }

    /// <summary>Keeps the last trick: each seat's slot holds its played card as its third child.</summary>
    public void UpdateHistory()
    {
        var slots = SpadesNewGamePage.Instance?.tableCardPos ?? [];
        for (var i = 0; i < histories.Length && i < _historyCards.Length; i++)
            _historyCards[i] = i < slots.Length && slots[i].ChildCount > 2 && slots[i].GetChild(2).GetComponent<PokerCard>() is { } card
                ? (card.CardSuit, card.CardNumber)
                : null;
        ShowHistoryCards();
    }

    /// <summary>The last trick of a resumed deal, as its record keeps it: the leader's card first.</summary>
    public void ShowHistory(TrickRecord trick)
    {
        Array.Clear(_historyCards);
        for (var k = 0; k < trick.Cards.Count; k++)
            if (Card.TryParse(trick.Cards[k], out var card))
                _historyCards[(trick.Leader + k) % _historyCards.Length] = (card.CardSuit, card.CardNumber);
        ShowHistoryCards();
    }

    private void ShowHistoryCards()
    {
        for (var i = 0; i < histories.Length && i < _historyCards.Length; i++)
            histories[i].Color = _historyCards[i] is null ? Color.Clear : Color.White;
        RefreshHistoryFaces();
    }

    /// <summary>
    /// The game's playing time: counts up while it runs. The pause screens stop it by their own rules; while the
    /// player is asked whether to quit it stands still too.
    /// </summary>
    /// <summary>Scaled seconds until the running clock shows its next second (a hair after, so the sum of frames is past it).</summary>
    public double ClockDue => HTGameData.Instance.StartCalcTime && Runtime.FindBehaviour<QuitTheGame>() is null
        ? Math.Floor(clockTime) + 1 - clockTime + 1e-3
        : double.PositiveInfinity;

    public void CalTime(float deltaTime)
    {
        if (HTGameData.Instance.StartCalcTime && Runtime.FindBehaviour<QuitTheGame>() is null) clockTime += deltaTime;
        ShowClock();
    }

    /// <summary>A resumed game's clock goes on from the time it had been played.</summary>
    public void RestoreClock(float played)
    {
        clockTime = Math.Max(0, played);
        ShowClock();
    }

    private void ShowClock()
    {
        // The text changes once a second; making it anew every frame would fill the heap.
        var seconds = (int)clockTime;
        if (seconds == _clockShown) return;
        _clockShown = seconds;
        var data = HTGameData.Instance;
        var shown = GameHelper.CaculateTime(clockTime, false);
        SetText(timeText, shown);
        data.playTimeShow = shown;
        data.playTotalTime = (int)clockTime;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
