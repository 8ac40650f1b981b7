using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The review of a deal of the game being played: the hands as dealt, the bids and the tricks one card at a time
/// (its buttons, Left/Right and the wheel step back and on), and the Expert's opinion of each of the player's
/// choices as it arrives from the worker threads. It holds the table's time while open and writes nothing: the saved
/// game and the statistics stay as they were. Leaving stops a judging still under way.
/// </summary>
public sealed class DealReviewView : Behaviour, IScrollHandler
{
    public const string TemplateName = "Prefabs/Pages/DealReviewView";
    public const string ScreenTag = "Review";

    private const int Seats = SpadesTable.SeatCount;
    private const float ThinkingPoll = 0.1f;

    public PopupScreen? screen;
    public Text? title;
    public Text? status;
    public Text? opinion;
    public Text? summary;
    public Text? step;
    public Button? previousDeal;
    public Button? nextDeal;
    public Button? back;
    public Button? on;
    public Text[] seatLines = [];
    public Text[] scoreLines = [];
    public Image[][] hands = [];
    public Node[] handRoots = [];
    public Vector2[] handSteps = [];
    public Image[] trick = [];
    /// <summary>Round the player's card on the table when it cost more than the mark; round the Expert's card in the hand.</summary>
    public Image? playedFrame;
    public Image? bestFrame;
    /// <summary>The bid's cell, then one per card of the player's.</summary>
    public Image[] choices = [];

    /// <summary>The deal to show first; 0 for the latest.</summary>
    public int deal;

    private readonly List<PopupScreen> _front = [];
    private ReviewedDeal? _shown;
    private List<int> _steps = [];
    private Task<DealOpinion?>? _judging;
    private DealOpinion? _opinion;
    private float _heldScale;
    private bool _heldUnscaled;

    public ReviewedDeal? Shown => _shown;

    public DealOpinion? Opinion => _opinion;

    /// <summary>Opens the review of <paramref name="number"/> (0: the latest deal) over the scene, or shows it on the one open.</summary>
    public static void Open(GameRuntime runtime, int number)
    {
        if (runtime.FindBehaviour<DealReviewView>() is { } open)
        {
            open.Show(number);
            return;
        }
        var parent = UIManager.Instance?.canvas ?? runtime.Root.Find(runtime.Scenes.ActiveScene) ?? runtime.Root;
        if (ScreenOpener.Open(runtime, TemplateName, parent)?.GetComponent<DealReviewView>() is { } view) view.deal = number;
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, DealReviewLayout.Build);

    protected override void Start()
    {
        // The table beneath stands still while a deal is looked at, and goes on as it was.
        (_heldScale, _heldUnscaled) = (Runtime.Time.TimeScale, Runtime.Tweens.DefaultUnscaled);
        Runtime.Time.TimeScale = 0;
        Runtime.Tweens.DefaultUnscaled = true;
        Pop.In(screen?.panel, 0.3f);
        Show(deal);
    }

    protected override void OnDestroy()
    {
        Leave();
        Runtime.Time.TimeScale = _heldScale;
        Runtime.Tweens.DefaultUnscaled = _heldUnscaled;
    }

    // Keys and the wheel wake it; while the Expert thinks it looks for the opinion now and then, and once it is done, at once.
    protected override double UpdateDue => _judging is null ? double.PositiveInfinity : _judging.IsCompleted ? 0 : ThinkingPoll;

    protected override void Update()
    {
        if (_judging is { IsCompleted: true } done)
        {
            _judging = null;
            _opinion = done.IsCompletedSuccessfully ? done.Result : null;
            LogOpinion();
            Refresh();
        }
        if (screen is null || PopupScreen.Front(Runtime, _front) != screen) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Right)) ClickOn();
        else if (input.GetKeyDown(Key.Left)) ClickBack();
    }

    public void OnScroll(PointerEvent e)
    {
        if (e.Scroll.Y < 0) ClickOn();
        else if (e.Scroll.Y > 0) ClickBack();
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        Leave();
        screen?.Close();
    }

    public void ClickOn() => MoveTo((_shown?.Replay?.Position ?? 0) + 1);

    public void ClickBack() => MoveTo((_shown?.Replay?.Position ?? 0) - 1);

    public void ClickPreviousDeal() => ShowNeighbour(-1);

    public void ClickNextDeal() => ShowNeighbour(1);

    /// <summary>Goes to the moment of choice <paramref name="index"/>: the bid as dealt, a card as it lies on the table.</summary>
    public void ClickChoice(int index)
    {
        if (index >= _steps.Count) return;
        MoveTo(_steps[index] + 1);
    }

    private void MoveTo(int position)
    {
        if (_shown?.Replay is not { } replay || screen is { IsClosing: true }) return;
        position = Math.Clamp(position, 0, replay.End);
        if (position == replay.Position) return;
        replay.MoveTo(position);
        Refresh();
        Runtime.Platform.Log.Info($"Screen \"{TemplateName}\" at deal {_shown.Deal}, step {replay.Position} of {replay.End}");
    }

    private void ShowNeighbour(int by)
    {
        var deals = ReviewedDeal.Deals(HTGameData.Instance);
        var at = _shown is null ? -1 : deals.IndexOf(_shown.Deal);
        if (at + by >= 0 && at + by < deals.Count) Show(deals[at + by]);
    }

    private void Show(int number)
    {
        Leave();
        var data = HTGameData.Instance;
        var deals = ReviewedDeal.Deals(data);
        if (number <= 0 && deals.Count > 0) number = deals[^1];
        var log = Runtime.Platform.Log;
        _shown = number > 0 ? ReviewedDeal.Find(data, number, SpadesNewGamePage.Instance?.CurrentDeal, log.Warning) : null;
        _steps = _shown?.Record is { } record ? DealCoach.Steps(record) : [];
        _opinion = null;
        if (_shown is { Record: { } judged, Replay: not null })
        {
            var task = GameSession.Of(Runtime).Opinions.Of(_shown.Line, judged, CoachBudget.Standard);
            if (task.IsCompletedSuccessfully) _opinion = task.Result;
            else _judging = task;
        }
        Refresh();
        var lacking = _shown?.Missing switch
        {
            ReviewLack.Record => ": no record kept",
            ReviewLack.Soundness => ": its record damaged",
            _ => "",
        };
        log.Info($"Screen \"{TemplateName}\" at deal {number}{lacking}");
        if (_opinion is not null) LogOpinion();
    }

    /// <summary>A judging under way is given up; one that is done stays kept for the next look.</summary>
    private void Leave()
    {
        if (_shown is { Line.Length: > 0 } left) GameSession.Of(Runtime).Opinions.Leave(left.Line);
        _judging = null;
    }

    private void LogOpinion()
    {
        var log = Runtime.Platform.Log;
        if (_opinion is not { } judged)
        {
            log.Warning($"Screen \"{TemplateName}\" has no opinion of deal {_shown?.Deal}");
            return;
        }
        log.Info($"Screen \"{TemplateName}\" judged deal {_shown?.Deal}: cost {judged.TotalCost.ToString("0.0", CultureInfo.InvariantCulture)}"
            + $" ± {judged.TotalMargin.ToString("0.0", CultureInfo.InvariantCulture)}, {judged.MarkedCount} marked, {judged.Samples} samples");
    }

    private void Refresh()
    {
        var deals = ReviewedDeal.Deals(HTGameData.Instance);
        var number = _shown?.Deal ?? 0;
        if (title is not null) title.Value = number > 0 ? Words.ReviewTitle.Get(number) : Words.ReviewOpen.Get();
        if (previousDeal is not null) previousDeal.Interactable = deals.Count > 0 && deals[0] < number;
        if (nextDeal is not null) nextDeal.Interactable = deals.Count > 0 && deals[^1] > number;
        var replay = _shown?.Replay;
        if (back is not null) back.Interactable = replay is { Position: > 0 };
        if (on is not null) on.Interactable = replay is { AtEnd: false };
        if (step is not null) step.Value = replay is null ? "" : $"{replay.Position}/{replay.End}";
        if (status is not null) status.Value = replay is null ? "" : ReviewText.Status(replay);
        ShowSeats();
        ShowCards();
        ShowOpinion();
    }

    private void ShowSeats()
    {
        var record = _shown?.Record;
        var row = _shown?.Row;
        var replay = _shown?.Replay;
        var team = record?.TeamMode ?? row?.Sides == 2;
        for (var seat = 0; seat < Seats && seat < seatLines.Length; seat++)
        {
            var bid = record?.Bids[seat] ?? row?.Bids[seat];
            var taken = replay?.Table.playerOrder[seat].trick ?? row?.Tricks[seat];
            seatLines[seat].Value = bid is { } b ? Words.ReplaySeat.Get(ReviewText.Seat(seat), ReviewText.Bid(b), taken ?? 0) : ReviewText.Seat(seat);
            var winner = replay is { TrickShown: >= 0, CardsShown: Seats } && record is not null ? record.Tricks[replay.TrickShown].Winner : -1;
            seatLines[seat].Color = seat == winner ? Look.Gold : Look.Paper;
            scoreLines[seat].Value = ScoreLine(team ? seat % 2 : seat);
        }
    }

    /// <summary>The standing the deal started from until its end, then where it ended and what the deal brought.</summary>
    private string ScoreLine(int side)
    {
        var record = _shown?.Record;
        var ended = _shown?.Replay is not { } replay || replay.AtEnd;
        if (!ended) return record?.Before is { } before ? Words.ReplayScore.Get(Figures(before)[side], before.Bags[side]) : "";
        if (_shown?.Row is { } row && side < row.Sides)
            return Words.ReviewScoreChange.Get(row.Totals[side], Signed(row.Points[side]), row.Bags[side]);
        if (record is null) return "";
        var after = DealStanding.After(record.Result);
        return record.Before is { } start
            ? Words.ReviewScoreChange.Get(Figures(after)[side], Signed(Figures(after)[side] - Figures(start)[side]), after.Bags[side])
            : Words.ReplayScore.Get(Figures(after)[side], after.Bags[side]);
    }

    private static IReadOnlyList<int> Figures(DealStanding standing) => standing.Points ?? standing.Scores ?? [0, 0, 0, 0];

    private static string Signed(int points) => (points >= 0 ? "+" : "") + points.ToString(CultureInfo.InvariantCulture);

    private void ShowCards()
    {
        var replay = _shown?.Replay;
        for (var seat = 0; seat < Seats && seat < hands.Length; seat++)
        {
            var hand = replay is not null ? replay.Table.playerOrder[seat].hand : Dealt(_shown?.Record, seat);
            FaceUpCards.ShowHand(hands[seat], handRoots[seat], handSteps[seat], hand);
        }
        if (replay is not null) FaceUpCards.ShowTrick(trick, replay);
        else foreach (var place in trick) place.Node.SetActive(false);
    }

    /// <summary>A hand as dealt, for a record whose play cannot be stepped through.</summary>
    private static CardSet Dealt(DealRecord? record, int seat)
    {
        var hand = new CardSet();
        if (record is null) return hand;
        foreach (var text in record.Hands[seat])
            if (Card.TryParse(text, out var card)) hand.Add(card);
        return hand;
    }

    private void ShowOpinion()
    {
        playedFrame?.Node.SetActive(false);
        bestFrame?.Node.SetActive(false);
        ShowChoices();
        if (opinion is null || summary is null) return;
        opinion.Color = Look.Paper;
        if (_shown is not { Missing: ReviewLack.Nothing })
        {
            opinion.Value = _shown is null ? Words.ReviewNone.Get()
                : _shown.Missing == ReviewLack.Record ? Words.ReviewMissing.Get() : Words.ReviewDamaged.Get();
            summary.Value = "";
            return;
        }
        if (_opinion is null)
        {
            opinion.Value = "";
            summary.Value = _judging is null ? Words.ReviewNoOpinion.Get() : Words.ReviewThinking.Get();
            return;
        }
        summary.Value = ReviewText.Summary(_opinion);
        if (CurrentChoice() is not { } choice)
        {
            opinion.Value = "";
            return;
        }
        opinion.Value = ReviewText.Opinion(choice);
        if (!choice.IsMarked(DealOpinion.MarkAbove)) return;
        opinion.Color = Look.Rival;
        if (choice.IsBid) return;
        playedFrame?.Node.SetActive(true);
        MarkBest(Card.FromIndex(choice.Best));
    }

    /// <summary>The choice the table shows: the bid as dealt, or the player's card once it lies in the trick shown.</summary>
    private ChoiceOpinion? CurrentChoice()
    {
        if (_opinion is null || _shown?.Replay is not { } replay) return null;
        if (replay.TrickShown < 0) return _opinion.At(ChoiceOpinion.BidStep);
        var trick = _shown.Record!.Tricks[replay.TrickShown];
        var place = (DealCoach.Seat - trick.Leader + Seats) % Seats;
        return place < replay.CardsShown ? _opinion.At(replay.TrickShown * Seats + place) : null;
    }

    /// <summary>The frame goes round the Expert's card where it lies in the player's hand.</summary>
    private void MarkBest(Card best)
    {
        if (bestFrame is null || hands.Length == 0) return;
        foreach (var place in hands[0])
            if (place.Node.ActiveSelf && place.Sprite == FaceUpCards.FaceOf(best))
            {
                bestFrame.Node.LocalPosition = place.Node.LocalPosition;
                bestFrame.Node.SetActive(true);
                return;
            }
    }

    private void ShowChoices()
    {
        var current = CurrentChoice();
        for (var i = 0; i < choices.Length; i++)
        {
            var cell = choices[i];
            var choice = _opinion is not null && i < _opinion.Choices.Count ? _opinion.Choices[i] : null;
            cell.Node.SetActive(i < _steps.Count);
            cell.Color = choice is null ? Look.Ink.WithAlpha(0.15f)
                : choice.IsMarked(DealOpinion.MarkAbove) ? Look.Rival
                : choice.Cost > 0 ? Look.Gold
                : Look.Felt.WithAlpha(0.45f);
            cell.Node.LocalScale = choice is not null && choice == current ? new Vector2(1.2f) : Vector2.One;
        }
    }
}
