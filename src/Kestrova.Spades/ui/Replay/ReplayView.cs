using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Plays a recorded deal back card by card with every hand face up: a card every <see cref="StepSeconds"/>, confirm
/// (Space) pauses and goes on, Left and Right step one card back or on (and pause), back (Escape) leaves. The bids,
/// tricks and scores shown are the record's; the play is the rules' own, checked against it.
/// </summary>
public sealed class ReplayView : Behaviour
{
    public const float StepSeconds = 0.6f;

    private const int Seats = SpadesTable.SeatCount;

    public DealReplay? replay;
    public Text? title;
    public Text? status;
    /// <summary>Per seat: its name, bid and tricks; its score or its side's; its thirteen card places.</summary>
    public Text[] seatLines = [];
    public Text[] scoreLines = [];
    public Image[][] hands = [];
    /// <summary>Per seat, the node its cards hang from and the step from one card to the next: a hand stays centred as it shrinks.</summary>
    public Node[] handRoots = [];
    public Vector2[] handSteps = [];
    /// <summary>Per seat, where its card of the trick lies.</summary>
    public Image[] trick = [];

    private float _untilStep = StepSeconds;
    private bool _told;

    public bool Paused { get; private set; }

    protected override void Start()
    {
        if (replay is null) return;
        var record = replay.Record;
        if (title is not null) title.Value = Words.ReplayTitle.Get(record.TeamMode ? Words.HudTeam.Get() : Words.HudSolo.Get(), record.Deal);
        Runtime.Platform.Log.Info($"Replay of deal {record.Deal} ({record.Mode}, {record.Tricks.Count} tricks)");
        Refresh();
    }

    // The next step of an unpaused replay.
    protected override double UpdateDue => replay is null || Paused || replay.AtEnd ? double.PositiveInfinity : Math.Max(0, _untilStep);

    protected override void Update()
    {
        if (replay is null) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Back))
        {
            Runtime.Platform.Application.Quit();
            return;
        }
        if (input.GetKeyDown(Key.Right)) Move(replay.Step);
        else if (input.GetKeyDown(Key.Left)) Move(replay.Back);
        else if (input.GetKeyDown(Key.Confirm)) TogglePause();
        else if (!Paused && !replay.AtEnd && (_untilStep -= Time.UnscaledDeltaTime) <= 0)
        {
            _untilStep = StepSeconds;
            replay.Step();
            Refresh();
        }
    }

    /// <summary>Paused, or at the end, confirm plays on; at the end it plays the deal again from its start.</summary>
    private void TogglePause()
    {
        if (replay!.AtEnd)
        {
            replay.MoveTo(0);
            Paused = false;
        }
        else Paused = !Paused;
        _untilStep = StepSeconds;
        Refresh();
    }

    private void Move(Action step)
    {
        Paused = true;
        step();
        Refresh();
        Runtime.Platform.Log.Info("Replay moved by a key");
    }

    private void Refresh()
    {
        var replay = this.replay!;
        var table = replay.Table;
        var record = replay.Record;
        var shown = replay.TrickShown;
        var winner = shown >= 0 && replay.CardsShown == Seats ? record.Tricks[shown].Winner : -1;
        // The scores as recorded: the standing the deal started from, the record's result once the deal is over.
        var standing = replay.AtEnd ? DealStanding.After(record.Result) : record.Before;
        for (var seat = 0; seat < Seats; seat++)
        {
            var p = table.playerOrder[seat];
            var bid = record.Bids[seat] == 0 ? Words.BidNil.Get() : record.Bids[seat].ToString(CultureInfo.InvariantCulture);
            SetText(seatLines, seat, Words.ReplaySeat.Get(SeatName(seat), bid, p.trick), seat == winner ? Look.Gold : Look.Paper);
            SetText(scoreLines, seat, ScoreLine(standing, record.TeamMode ? seat % 2 : seat), Look.Paper);
            ShowHand(seat, p.hand);
        }
        FaceUpCards.ShowTrick(trick, replay);
        if (status is not null) status.Value = StatusLine(replay);
        if (replay.AtEnd && !_told)
        {
            _told = true;
            Runtime.Platform.Log.Info($"Replay at the end of deal {record.Deal}: tricks {string.Join(" ", table.playerOrder.Select(static p => p.trick))}");
        }
    }

    private static string StatusLine(DealReplay replay)
    {
        var total = replay.Record.Tricks.Count;
        if (replay.AtEnd) return Words.ReplayEnd.Get(total);
        if (replay.TrickShown < 0) return Words.ReplayDealt.Get();
        return Words.ReplayTrick.Get(replay.TrickShown + 1, total);
    }

    private static string ScoreLine(DealStanding? standing, int side)
    {
        if (standing is null) return "";
        var figures = standing.Points ?? standing.Scores!;
        return Words.ReplayScore.Get(figures[side], standing.Bags[side]);
    }

    private static string SeatName(int seat) => (seat switch
    {
        0 => Words.ReplaySouth,
        1 => Words.ReplayWest,
        2 => Words.ReplayNorth,
        _ => Words.ReplayEast,
    }).Get();

    private void ShowHand(int seat, CardSet hand)
    {
        if (seat < hands.Length && seat < handRoots.Length && seat < handSteps.Length)
            FaceUpCards.ShowHand(hands[seat], handRoots[seat], handSteps[seat], hand);
    }

    private static void SetText(Text[] texts, int seat, string value, Color color)
    {
        if (seat >= texts.Length) return;
        texts[seat].Value = value;
        texts[seat].Color = color;
    }
}
