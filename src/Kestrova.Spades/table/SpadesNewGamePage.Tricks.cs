namespace Kestrova.Spades;

// The human's playable cards, the plays sent to the rules, and the turn loop's step after a trick.
public sealed partial class SpadesNewGamePage
{
    /// <summary>No span has started yet.</summary>
    private const int NoSpan = 15;

    /// <summary>Shades the human's unplayable cards and finds the span of playable ones for the hand layout.</summary>
    public void CheckCardsValide()
    {
        var hand = playerOrder[0].hand;
        var legal = new bool[hand.Count];
        for (var p = 0; p < hand.Count; p++)
        {
            legal[p] = IsValide(hand[p], 0);
            hand[p].SetMaskEnable(!legal[p]);
        }
        (startIndex, endIndex) = FindValideSpan(legal);
        Cards.HandOf(0)?.sort(true, 0.2f);
    }

    /// <summary>
    /// The span of playable cards in hand order: the first playable one, and the first unplayable one after it
    /// (or, when the run reaches the end of the hand, the first playable one plus the number playable).
    /// </summary>
    public static (int startIndex, int endIndex) FindValideSpan(IReadOnlyList<bool> legal)
    {
        int start = NoSpan, end = 0, count = 0;
        for (var p = 0; p < legal.Count; p++)
        {
            if (legal[p])
            {
                count++;
                if (start == NoSpan) start = p;
            }
            else if (start != NoSpan && end == 0)
            {
                end = p;
            }
        }
        if (start == 0 && end == 0) end = legal.Count - 1;
        if (start != NoSpan && end == 0) end = start + count;
        return (start, end);
    }

    /// <summary>Shades every card of the human's hand.</summary>
    public void HideValide()
    {
        foreach (var card in playerOrder[0].hand) card.SetMaskEnable(true);
    }

    /// <summary>Seat <paramref name="seat"/> plays the card <paramref name="view"/> shows; false when the rules refuse it.</summary>
    private bool Play(int seat, PokerCard view)
    {
        var refusal = Core.Play(seat, view.Card);
        if (refusal == Refusal.None) return true;
        Runtime.Platform.Log.Error($"Seat {seat} may not play {CardText(view)}: {refusal}.");
        return false;
    }

    /// <summary>The step of the turn loop the rules' phase calls for: the trick taken, or the seat to play.</summary>
    private DeckState TurnOfCore() =>
        Core.Phase == TablePhase.TrickComplete ? DeckState.roundEnd : Core.SeatToPlay == 0 ? DeckState.player : DeckState.AI;

    /// <summary>A press changes nothing; the release is the play request.</summary>
    public void OnPlayerSelected(PokerCard pcard) { }

    public void OnPlayerDoubleClick(PokerCard pcard) { }

    public void ClickCardBackToOpen(PokerCard pcard) { }

    /// <summary>With two cards left, a press on one of the human's cards holds the pause until the release lands elsewhere.</summary>
    public void HumanCardPressed()
    {
        if (HumanHoldsTwo) allowPause = false;
    }

    /// <summary>A release on the pressed card keeps the pause held for the card it plays; elsewhere it lets the pause go.</summary>
    public void HumanCardReleased(bool onTheCard)
    {
        if (HumanHoldsTwo) allowPause = !onTheCard;
    }

    private bool HumanHoldsTwo => playerOrder.Count > 0 && Core.playerOrder[0].hand.Count == 2;

    /// <summary>
    /// The human released a card: it is played when it is the human's turn and the card is not shaded; a shaded one
    /// is refused with the reason.
    /// </summary>
    public void OnPlayerRelease(PokerCard pcard)
    {
        if (pcard.IsMasked)
        {
            RefuseIfShaded(pcard);
            return;
        }
        if (!HumanMayPlay || !Holds(0, pcard) || !Play(0, pcard)) return;

        Runtime.Platform.Log.Info($"Seat 0 plays {CardText(pcard)}");
        if (Core.playerOrder[0].hand.Count == 1) allowPause = false;
        hasData = false;
        deckState = TurnOfCore();
        UIManager.Instance?.HideTurnEffect();
    }

    /// <summary>The trick is collected: the rules take it away and start the next, or score the deal after its last.</summary>
    internal void AfterTrickCollected()
    {
        Core.Advance();
        if (Core.Phase == TablePhase.DealScored) ShowDealScored();
        else deckState = DeckState.roundStart;
        // Saved after every collected trick, so a killed game loses at most the trick in progress.
        SaveProgress();
    }
}
