using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The table by keyboard: Left/Right move a highlight through the human's hand and Confirm plays the highlighted
/// card (through the same entry point as a click, so a shaded card is refused alike); on the bid panel Up/Down
/// and the digits pick a bid, N picks nil and Confirm places it; on the team result Confirm goes on. Keys reach the table only while no screen is in
/// front of it and no button holds the keyboard focus.
/// </summary>
public sealed class TableKeys : Behaviour
{
    private const int Human = 0;

    private readonly BidTyping _typing = new();
    private SpadesNewGamePage? _table;
    private PokerCard? _highlighted;

    /// <summary>The hand's card the keyboard points at, if any.</summary>
    public PokerCard? Highlighted => _highlighted;

    protected override void Awake() => _table = Node.GetComponent<SpadesNewGamePage>();

    // Keys alone, or the turn moving in a busy frame, wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (_table is null) return;
        if (!_table.HumanMayPlay) Highlight(null);
        if (!AnyTableKey(Runtime.Input) || !IsInFront(Runtime)) return;
        // The table's own keys take the keyboard back from a focused button.
        KeyFocus.For(Runtime)?.Clear();
        if (BidOpen(_table)) BidKeys(_table, Runtime.Input);
        else if (_table.HumanMayPlay) HandKeys(_table, Runtime.Input);
        else if (Runtime.Input.GetKeyDown(Key.Confirm) && TeamContinue(_table) is { } next) next.Press();
    }

    /// <summary>The button of the team result that goes on, once it can be pressed.</summary>
    private static Button? TeamContinue(SpadesNewGamePage table)
    {
        foreach (var button in (ReadOnlySpan<Button?>)[table.continu_btn1, table.continu_btn2])
            if (button is { Interactable: true, Node.ActiveInHierarchy: true }) return button;
        return null;
    }

    /// <summary>The keyboard points at <paramref name="card"/> (none: at nothing).</summary>
    public void Highlight(PokerCard? card)
    {
        if (card == _highlighted) return;
        SetLift(_highlighted, false);
        _highlighted = card;
        SetLift(card, true);
    }

    /// <summary>Nothing stands between the player and the table: no screen, no tutorial.</summary>
    public static bool IsInFront(GameRuntime runtime)
    {
        if (runtime.FindBehaviour<PopupScreen>() is not null || runtime.FindWithTag(PlayingTutor.ScreenTag) is not null) return false;
        var front = runtime.FindBehaviour<ThemeScreen>();
        return front is null || front.Embedded;
    }

    /// <summary>The human's bid panel is open and its bid not yet placed.</summary>
    public static bool BidOpen(SpadesNewGamePage table) =>
        HTGameData.Instance.state == GameState.Bid && table.bidPanel is { ActiveInHierarchy: true } && !table.playerOrder[Human].chooseBid;

    private bool AnyTableKey(InputRouter input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down)
            || input.GetKeyDown(Key.N) || Digit(input) >= 0) return true;
        // Confirm belongs to a focused button first.
        return input.GetKeyDown(Key.Confirm) && KeyFocus.For(Runtime) is not { HasFocus: true };
    }

    private void HandKeys(SpadesNewGamePage table, InputRouter input)
    {
        var hand = table.playerOrder[Human].hand;
        if (hand.Count == 0) return;
        var at = _highlighted is null ? -1 : hand.IndexOf(_highlighted);
        if (input.GetKeyDown(Key.Left)) Highlight(hand[at < 0 ? FirstPlayable(hand) : Math.Max(0, at - 1)]);
        if (input.GetKeyDown(Key.Right)) Highlight(hand[at < 0 ? FirstPlayable(hand) : Math.Min(hand.Count - 1, at + 1)]);
        // Confirm plays only a card the player has pointed at, never one of its own choosing.
        if (input.GetKeyDown(Key.Confirm) && _highlighted is { } card && hand.Contains(card)) table.OnPlayerRelease(card);
    }

    private void BidKeys(SpadesNewGamePage table, InputRouter input)
    {
        var picked = table.placeBidBtn is { Interactable: true };
        var bid = picked ? (int)table.playerOrder[Human].bid : 0;
        if (input.GetKeyDown(Key.Up)) Pick(table, picked ? Math.Min(BidTyping.MaxBid, bid + 1) : 1);
        if (input.GetKeyDown(Key.Down)) Pick(table, Math.Max(0, bid - 1));
        if (input.GetKeyDown(Key.N)) Pick(table, 0);
        if (Digit(input) is >= 0 and var digit && _typing.Type(digit, Time.RealTime) is { } typed) table.ChooseBid(typed);
        if (input.GetKeyDown(Key.Confirm) && table.placeBidBtn is { Interactable: true }) table.OnClickBid();
    }

    /// <summary>A pick by arrow or letter; the next digit starts a bid of its own.</summary>
    private void Pick(SpadesNewGamePage table, int bid)
    {
        _typing.Reset();
        table.ChooseBid(bid);
    }

    private static int FirstPlayable(List<PokerCard> hand)
    {
        for (var i = 0; i < hand.Count; i++)
            if (!hand[i].IsMasked) return i;
        return 0;
    }

    /// <summary>The digit pressed this frame, or −1.</summary>
    private static int Digit(InputRouter input)
    {
        for (var d = 0; d <= 9; d++)
            if (input.GetKeyDown(Key.Digit0 + d)) return d;
        return -1;
    }

    private static void SetLift(PokerCard? card, bool lifted)
    {
        if (card?.Node.GetComponent<CardHover>() is { } hover) hover.Highlighted = lifted;
    }
}
