using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The table demonstration: two scripted tricks played with real cards, with captions and trick counters; then it
/// offers to play now or to watch again. It runs on real time and writes no record, so it can sit over the menu or
/// over a paused table alike.
/// </summary>
public sealed class PlayingTutor : Behaviour
{
    public const string TemplateName = "PlayingTutor";
    public const string ScreenTag = "Tutor";

    private const float HumanScale = 1.1f;
    private const float OtherScale = 0.6f;
    private const float TableScale = 1.2f;
    private const int KeepDepth = -1000;
    private const float FlipTime = 0.1f;
    private const float FlightTime = 0.3f;
    private const float CollectTime = 0.2f;
    private const float CaptionFade = 0.3f;
    private const float CounterBump = 0.3f;
    private const float LayoutTime = 0.2f;

    private static readonly WaitSeconds FirstLeadIn = Wait.RealSeconds(0.5);
    private static readonly WaitSeconds LaterLeadIn = Wait.RealSeconds(1);
    private static readonly WaitSeconds AfterLead = Wait.RealSeconds(0.5);
    private static readonly WaitSeconds AfterFollow = Wait.RealSeconds(0.3);
    private static readonly WaitSeconds ShowWinner = Wait.RealSeconds(1.6);
    private static readonly WaitSeconds AfterCollect = Wait.RealSeconds(0.5);
    private static readonly WaitSeconds AfterBump = Wait.RealSeconds(0.3);
    private static readonly WaitSeconds BeforeSecondTrick = Wait.RealSeconds(0.2);
    private static readonly WaitSeconds BeforeRestart = Wait.RealSeconds(0.5);

    /// <summary>The computer seats' six cards each, in hand order; the first of each is played in the first trick.</summary>
    private static readonly (Suit Suit, int Number)[][] OtherHands =
    [
        [(Suit.Diamond, 1), .. Enumerable.Repeat((Suit.Heart, 13), 5)],
        [(Suit.Diamond, 2), .. Enumerable.Repeat((Suit.Heart, 5), 5)],
        [(Suit.Diamond, 3), .. Enumerable.Repeat((Suit.Spade, 2), 5)],
    ];

    public List<Player> players = [];
    public Node[] tableCardPos = [];
    public Node? collect_pos1;
    public Node? collect_pos;
    public Text? bid;
    public Text? bid2;
    public CanvasGroup[] round1_tips = [];
    public CanvasGroup[] round2_tips = [];
    public List<Suit> selfSuit = [Suit.Diamond, Suit.Diamond, Suit.Diamond, Suit.Club, Suit.Spade, Suit.Spade];
    public List<int> selfNum = [];
    public readonly List<PokerCard> round1 = [];
    public readonly List<PokerCard> round2 = [];
    /// <summary>The end's two buttons, shown once both tricks have been played.</summary>
    public Node? end_panel;

    /// <summary>Which seat each card belongs to, so a trick's cards go home after it.</summary>
    private readonly Dictionary<PokerCard, int> _seatOf = [];

    protected override void Start()
    {
        selfNum = [4, 5, 13, 1, 5, 13];
        DealHuman();
        for (var seat = 1; seat < SpadesNewGamePage.SeatCount; seat++) DealOther(seat);
        StartRoutine(Demonstrate());
    }

    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Back)) Close();
    }

    /// <summary>The demonstration inside <paramref name="parent"/>; one at a time, so a second press opens no other.</summary>
    public static void Open(GameRuntime runtime, Node parent)
    {
        if (!ScreenOpener.IsOpen(runtime, ScreenTag)) ScreenOpener.Open(runtime, TemplateName, parent);
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        Close();
    }

    /// <summary>Over a game in progress it goes back to that game; anywhere else it opens the table.</summary>
    public void ClickPlayNow()
    {
        AudioManager.Play("button_click");
        Close();
        if (Runtime.Scenes.ActiveScene != MainScene.Name) TableEntry.Load(Runtime);
    }

    public void ClickWatchAgain()
    {
        AudioManager.Play("button_click");
        end_panel?.SetActive(false);
        StartRoutine(Replay());
    }

    /// <summary>Stops the demonstration where it is and takes the screen away with every card on it.</summary>
    public void Close()
    {
        StopAllRoutines();
        Node.Destroy();
        Runtime.Platform.Log.Info("Demonstration closed");
    }

    private List<PokerCard> Hand(int seat) => players[seat].hand;

    private Node Container(int seat) => players[seat].Node.GetComponent<HandCard>()!.mCardListTrs;

    private void DealHuman()
    {
        for (var i = 0; i < selfSuit.Count; i++) NewCard(0, selfSuit[i], selfNum[i], HumanScale, 5 * (i + 1)).BackToOpen();
    }

    private void DealOther(int seat)
    {
        var cards = OtherHands[seat - 1];
        for (var i = 0; i < cards.Length; i++) NewCard(seat, cards[i].Suit, cards[i].Number, OtherScale, 5 * (i + 1));
    }

    private PokerCard NewCard(int seat, Suit suit, int number, float scale, int depth)
    {
        var card = PokerCard.Create(Runtime, Container(seat));
        card.Initialize(suit, number);
        card.Node.LocalScale = new Vector2(scale);
        card.currentDepth = depth;
        players[seat].AddToHand(card);
        _seatOf[card] = seat;
        return card;
    }

    private IEnumerator Demonstrate()
    {
        yield return null;
        LayOutFans(0);
        yield return Show(FirstLeadIn);
    }

    private IEnumerator Replay()
    {
        yield return Restart();
        yield return Show(LaterLeadIn);
    }

    private IEnumerator Show(WaitSeconds leadIn)
    {
        yield return leadIn;
        yield return FirstTrick();
        yield return SecondTrick();
        end_panel?.SetActive(true);
    }

    /// <summary>The human leads the king of diamonds; the ace on the left takes it.</summary>
    private IEnumerator FirstTrick()
    {
        var king = Hand(0)[2];
        Play(king, 0);
        Fade(round1_tips[0], 1);
        yield return AfterLead;
        for (var seat = 1; seat < SpadesNewGamePage.SeatCount; seat++)
            yield return Follow(seat, round1, seat == 2 ? round1_tips[2] : null);
        yield return Complete(king, round1, round1_tips[1], winner: 1);

        foreach (var tip in round1_tips) Fade(tip, 0);
        foreach (var card in round1) Collect(card, collect_pos1);
        yield return AfterCollect;
        LayOutFans(LayoutTime);
        Bump(bid2, 1.2f);
        yield return AfterBump;
        bid2?.Node.TweenScale(1, CounterBump).SetUnscaled();
        yield return BeforeSecondTrick;
    }

    /// <summary>The left seat leads hearts; the human, out of hearts, trumps with the five of spades.</summary>
    private IEnumerator SecondTrick()
    {
        // The leader and the next seat each bring a caption; the human's card brings the third.
        for (var seat = 1; seat < SpadesNewGamePage.SeatCount; seat++)
            yield return Follow(seat, round2, seat < 3 ? round2_tips[seat - 1] : null);
        var spade = Hand(0)[3];
        Play(spade, 0);
        yield return Complete(spade, round2, round2_tips[2], winner: 0);

        foreach (var card in round2) Collect(card, collect_pos);
        Bump(bid, 1.3f);
        foreach (var tip in round2_tips) Fade(tip, 0);
        yield return AfterBump;
        bid?.Node.TweenScale(1, CounterBump).SetUnscaled();
    }

    /// <summary>A computer seat plays its first card, with <paramref name="caption"/> when it has one.</summary>
    private IEnumerator Follow(int seat, List<PokerCard> trick, CanvasGroup? caption)
    {
        var card = Hand(seat)[0];
        Play(card, seat);
        if (caption is not null) Fade(caption, 1);
        yield return AfterFollow;
        trick.Add(card);
    }

    /// <summary>The human's card, already on the table, completes the trick, and the taker's place lights up a while.</summary>
    private IEnumerator Complete(PokerCard humanCard, List<PokerCard> trick, CanvasGroup caption, int winner)
    {
        Fade(caption, 1);
        yield return AfterLead;
        trick.Add(humanCard);
        Highlight(winner, true);
        yield return ShowWinner;
        Highlight(winner, false);
    }

    /// <summary>Every card goes home, the human's hand is sorted back into its first order, and the counters read 0.</summary>
    private IEnumerator Restart()
    {
        // The later trick first: cards go to the front of a hand, so the first trick's card ends up first again.
        GoHome(round2);
        GoHome(round1);
        yield return BeforeRestart;
        players[0].SortHand();
        LayOutFans(0);
        if (bid is not null) bid.Value = "0";
        if (bid2 is not null) bid2.Value = "0";
    }

    private void GoHome(List<PokerCard> trick)
    {
        foreach (var card in trick)
        {
            var seat = _seatOf[card];
            card.SetMaskEnable(false);
            if (seat == 0)
            {
                card.SetParent(Container(0), SiblingSite.NotSite);
                card.Node.LocalScale = new Vector2(HumanScale);
                Hand(0).Add(card);
                continue;
            }
            card.IsBack = true;
            card.SetParent(Container(seat), SiblingSite.First);
            card.Node.LocalScale = new Vector2(OtherScale);
            Hand(seat).Insert(0, card);
        }
        trick.Clear();
    }

    private void LayOutFans(float duration)
    {
        foreach (var player in players) player.Node.GetComponent<HandCard>()!.sort(false, duration);
    }

    /// <summary>A card leaves its hand, which closes up behind it, for its seat's place on the table, turning face up on the way.</summary>
    private void Play(PokerCard card, int seat)
    {
        Hand(seat).Remove(card);
        players[seat].Node.GetComponent<HandCard>()!.sort(false, LayoutTime);
        card.SetParent(tableCardPos[seat], SiblingSite.NotSite);
        card.Node.Rotation = 0;
        card.Node.TweenScale(TableScale, FlipTime).SetUnscaled();
        card.BackToOpen(FlipTime, 0);
        card.MoveTo(Vector3.Zero, KeepDepth, FlightTime, 0);
    }

    /// <summary>A trick's card is swept under its taker's counter and fades away there.</summary>
    private static void Collect(PokerCard card, Node? at)
    {
        if (at?.Parent is not { } pile) return;
        card.SetParent(pile, SiblingSite.NotSite);
        // The shadow would stay behind on the pile once the face has faded.
        card.SetShadowShow(false);
        card.Node.TweenLocalMove(at.LocalPosition, CollectTime).SetUnscaled();
        card.CardBgSprite.TweenAlpha(0, CollectTime).SetUnscaled();
    }

    private void Highlight(int seat, bool on) => tableCardPos[seat].GetChild(1).SetActive(on);

    private static void Fade(CanvasGroup tip, float to) => tip.TweenAlpha(to, CaptionFade).SetUnscaled();

    private static void Bump(Text? counter, float scale)
    {
        if (counter is null) return;
        counter.Value = "1";
        counter.Node.TweenScale(scale, CounterBump).SetUnscaled();
    }
}
