using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// Legality, the human's play, the winner of a trick, its crediting and its collection.
public sealed partial class SpadesNewGamePage
{
    /// <summary>No span has started yet.</summary>
    private const int NoSpan = 15;
    private const int TableDepth = -1000;

    /// <summary>Seat <paramref name="index"/> may play <paramref name="playedCard"/> now.</summary>
    public bool IsValide(PokerCard playedCard, int index)
    {
        var hand = playerOrder[index].hand;
        if (currentRound.Count == 0)
            return hasSpadesBroken || playedCard.CardSuit != Suit.Spade || hand.TrueForAll(static c => c.CardSuit == Suit.Spade);
        var led = currentRound[0].CardSuit;
        return playedCard.CardSuit == led || !Holds(hand, led);
    }

    // A loop rather than a capturing lambda: the computer seats ask this for every card they weigh.
    private static bool Holds(List<PokerCard> hand, Suit suit)
    {
        foreach (var card in hand)
            if (card.CardSuit == suit) return true;
        return false;
    }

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
        HandOf(0)?.sort(true, 0.2f);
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

    /// <summary>The seat that wins the complete trick on the table, given its leader.</summary>
    public int FindTaker(int firstPlayer)
    {
        Runtime.Platform.Log.Info($"FindTaker {firstPlayer} {currentRound.Count}");
        var max = GetMaxTableCard();
        if (max is not null)
            for (var k = 0; k < currentRound.Count; k++)
                if (currentRound[k].equals(max)) return (k + firstPlayer) % SeatCount;
        return firstPlayer % SeatCount;
    }

    /// <summary>The seat that led the complete trick on the table, given the seat that won it.</summary>
    public int FindLeader(int taker)
    {
        var max = GetMaxTableCard();
        var k = max is null ? 0 : currentRound.FindIndex(c => c.equals(max));
        return (taker - k + SeatCount) % SeatCount;
    }

    /// <summary>
    /// Credits the trick won by <paramref name="taker"/>. In team mode a taker that has made its bid passes the
    /// trick to its partner while the partner is short, unless the taker bid nil.
    /// </summary>
    public void CreditTrick(int taker)
    {
        var winner = playerOrder[taker];
        var human = taker % 2 == 0;
        if (!teamMode)
        {
            winner.trick++;
            if (taker == 0) CountHumanTrick(bag: winner.bid < winner.trick);
            return;
        }

        var partner = playerOrder[(taker + 2) % SeatCount];
        if (IsShort(winner))
        {
            winner.trick++;
            if (human) CountHumanTrick(bag: false);
        }
        else if (IsShort(partner) && winner.bid != 0)
        {
            partner.trick++;
            if (human) CountHumanTrick(bag: false);
        }
        else
        {
            winner.trick++;
            if (human) CountHumanTrick(bag: true);
        }
    }

    private static bool IsShort(Player p) => p.bid > p.trick;

    /// <summary>A trick of the human's (team: the human's side's) counts towards the bid or as a bag.</summary>
    private void CountHumanTrick(bool bag)
    {
        var data = HTGameData.Instance;
        if (bag) data.TotalBags++;
        else data.GotTricks++;
        Progress.TrickTaken(bag);
    }

    /// <summary>The first spade of a deal, whoever plays it, breaks spades; true when this card broke them.</summary>
    private bool BreakSpades(PokerCard card)
    {
        if (card.CardSuit != Suit.Spade || hasSpadesBroken) return false;
        UIManager.Instance?.ShowSpadeEffect();
        hasSpadesBroken = true;
        return true;
    }

    /// <summary>A press changes nothing; the release is the play request.</summary>
    public void OnPlayerSelected(PokerCard pcard) { }

    public void OnPlayerDoubleClick(PokerCard pcard) { }

    public void ClickCardBackToOpen(PokerCard pcard) { }

    /// <summary>The human released a card: it is played when it is the human's turn and the card is not shaded.</summary>
    public void OnPlayerRelease(PokerCard pcard)
    {
        var hand = playerOrder[0].hand;
        if (HTGameData.Instance.state != GameState.Start || pcard.IsMasked || deckState != DeckState.player
            || !checkedValid || !hand.Contains(pcard) || moveAnima)
            return;

        hand.Remove(pcard);
        if (hand.Count == 1) allowPause = false;
        currentRound.Add(pcard);
        var brokeSpades = BreakSpades(pcard);
        StartRoutine(MoveCardToTable(pcard, 0));
        RestockDeck(pcard);
        hasData = false;
        playNum++;
        deckState = playNum >= SeatCount || allCards.Count == DeckSize ? DeckState.roundEnd : DeckState.AI;
        UIManager.Instance?.HideTurnEffect();
        if (brokeSpades) Progress.SpadesBroken();
    }

    /// <summary>A played card flies to seat <paramref name="index"/>'s table slot.</summary>
    public IEnumerator MoveCardToTable(PokerCard card, int index)
    {
        if (moveAnima) yield break;
        AudioManager.Instance?.PlayOneShot("place_card");
        moveAnima = true;
        card.SetParent(tableCardPos[index], SiblingSite.NotSite);
        card.Node.Rotation = 0;
        card.Node.TweenScale(1.2f, 0.1f).SetUnscaled();
        card.BackToOpen(0.1f, 0);
        card.MoveTo(Vector3.Zero, TableDepth, 0.3f / CommonSetting.Instance.speed, 0, false, 0);
        if (index == 0)
        {
            HideValide();
            startIndex = 0;
            endIndex = 0;
            HandOf(0)?.sort(true, 0.2f);
        }
        else
        {
            HandOf(index)?.sort(false, 0.2f);
        }
        yield return Wait.Seconds(0.3);
        moveAnima = false;
    }

    /// <summary>The trick won by seat <paramref name="index"/> is collected; then the next trick or the end of the deal.</summary>
    public IEnumerator CollectCards(int index, PokerCard? currentP = null)
    {
        var hud = UIManager.Instance;
        hud?.ShowCollectEffect();
        yield return Wait.Seconds(1.25);
        AudioManager.Instance?.PlayOneShot("get_card");
        hud?.UpdateTrick(true);
        hud?.ShowTrickAnima(index);
        foreach (var card in currentRound) card.Node.Destroy();
        yield return Wait.Seconds(0.45 / CommonSetting.Instance.speed);
        if (allCards.Count > DeckSize - 1) RoundComplete();
        else deckState = DeckState.roundStart;
        // Saved after every collected trick, so a killed game loses at most the trick in progress.
        SaveProgress();
    }

    private HandCard? HandOf(int seat) => playerOrder[seat].Node.GetComponent<HandCard>();
}
