using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The deck on screen: its cards built, laid out in the shuffled order and dealt out to the seats.
public sealed partial class SpadesNewGamePage
{
    /// <summary>A card from its saved form: the suit's name and its number; an unknown suit leaves it uninitialised.</summary>
    public PokerCard GetCard(string suit, int number)
    {
        var card = NewCard();
        if (Enum.GetNames<Suit>().Contains(suit)) card.Initialize(Enum.Parse<Suit>(suit), number);
        card.CurrentDepth = number * 5;
        return card;
    }

    /// <summary>Makes a view for each of the deal's 52 cards, in the order the rules build them.</summary>
    public void initDeck()
    {
        Views.Clear();
        var depth = 0;
        foreach (var built in SpadesTable.Built)
        {
            var card = NewCard();
            card.Initialize(built.CardSuit, built.CardNumber);
            depth += 5;
            card.CurrentDepth = depth;
            Views.Show(card);
        }
    }

    /// <summary>The views are laid into the deck in the order the rules shuffled it.</summary>
    public void WashCards()
    {
        var deck = Core.Deck;
        for (var k = 0; k < DeckSize; k++)
        {
            var card = Views[deck[k]];
            card.CurrentDepth = 5 * k;
            card.CardColumn = -2;
            card.CardIndex = k;
            card.targetPosition = card.CurentPosition;
        }
    }

    /// <summary>A new card at the table's card origin, its touches wired to the table.</summary>
    private PokerCard NewCard()
    {
        var card = PokerCard.Create(Runtime, deckStorage ?? Node);
        card.CurentPosition = Vector3.Zero;
        card.targetPosition = Vector3.Zero;
        card.OnCardBackPressAction = ClickCardBackToOpen;
        card.OnCardSelectedAction = OnPlayerSelected;
        card.OnCardReleaseAction = OnPlayerRelease;
        card.OnCardDoubleClickAction = OnPlayerDoubleClick;
        return card;
    }

    /// <summary>Deals thirteen passes, one card to each seat from seat 0 on, then finishes the deal.</summary>
    public IEnumerator dealAnima()
    {
        // The start banner has the table first.
        if (!(teamMode && round == 2)) yield return Wait.Seconds(TablePace.Seconds(3));
        FadeBars(1, 0.5f);
        foreach (var dealt in Core.Deck)
        {
            var card = Views[dealt];
            if (dealPoint is not null) card.Node.SetParent(dealPoint, keepWorld: false);
            card.Node.LocalPosition = Vector3.Zero;
            card.Node.LocalScale = Vector2.One;
        }
        AudioManager.Instance?.PlayOneShot("deal_start");

        // The deal takes from the top (the end) of the deck; the rules dealt it already, each card flies to its holder.
        for (var k = DeckSize - 1; k >= 0; k--)
        {
            var dealt = Core.Deck[k];
            if (Core.HolderOf(dealt) is not (>= 0 and var to)) continue;
            var card = Views[dealt];
            var hand = HandOf(to);
            if (hand is not null) card.SetParent(hand.mCardListTrs, SiblingSite.Last);
            card.Node.LocalScale = Vector2.One;
            card.Node.TweenPunchScale(new Vector2(0.15f), 0.2f);
            yield return Wait.Seconds(0.02);
            card.Node.TweenLocalMove(Vector3.Zero, 0.25f);
            card.Node.TweenScale(to == 0 ? 1.2f : 0.4f, 0.2f);
            playerOrder[to].AddToHand(card);
        }
        StartRoutine(RefreshCards());
    }

    /// <summary>Sorts and spreads the hands, turns the human's cards up and opens the bidding.</summary>
    public IEnumerator RefreshCards()
    {
        yield return Wait.Seconds(0.2);
        foreach (var card in playerOrder[0].hand)
        {
            var node = card.Node;
            TweenHeight(node, node.LocalPosition.Y + 150, 0.2f, 0);
            TweenHeight(node, 0, 0.1f, 0.22f);
        }
        for (var seat = 0; seat < playerOrder.Count; seat++)
        {
            var player = playerOrder[seat];
            HandOf(seat)?.sort(false, 0.2f);
            player.SortHand();
            if (seat == 0)
                foreach (var card in player.hand) card.BackToOpen(0.1f, 0.05f);
            else
                SetHandMask(seat, true);
        }
        yield return Wait.Seconds(0.3);
        for (var seat = 0; seat < playerOrder.Count; seat++)
        {
            playerOrder[seat].SortHand();
            HandOf(seat)?.sort(false, 0.2f);
        }
        AudioManager.Instance?.PlayOneShot("spread");
        deckState = DeckState.roundStart;
        StartRoutine(BidProcess());
    }

    /// <summary>Moves only the card's height, from wherever it is when the move begins, so the fan keeps its spread.</summary>
    private void TweenHeight(Node node, float to, float duration, float delay)
    {
        float? from = null;
        Runtime.Tweens.Float(node, 0, 1, duration, progress =>
        {
            from ??= node.LocalPosition.Y;
            node.LocalPosition = node.LocalPosition with { Y = from.Value + (to - from.Value) * progress };
        }).SetDelay(delay);
    }

    /// <summary>The clipping and background of a computer seat's hand, off while cards fly in.</summary>
    private void SetHandMask(int seat, bool on)
    {
        if (HandOf(seat) is not { } hand) return;
        if (hand.mCardListTrs.GetComponent<RectClip>() is { } clip) clip.Enabled = on;
        hand.pic?.Node.SetActive(on);
    }
}
