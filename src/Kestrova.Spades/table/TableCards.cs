using System.Collections;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The cards on the table as the rules move them: a view made for each card of a deal, laid into the shuffled deck
/// and dealt out, flown to the table as the rules take it, collected to the trick's winner, and laid out again for a
/// resumed deal. The turn loop decides when; this only moves.
/// </summary>
public sealed class TableCards(SpadesNewGamePage page) : ITableEvents
{
    private const int TableDepth = -1000;
    private const float CardFlightSeconds = 0.3f;
    private const float TableCardScale = 1.2f;
    private const float HiddenCardScale = 0.4f;
    private const int DeckSize = SpadesTable.DeckSize;

    private CardViews Views => page.Views;

    private SpadesTable Rules => page.Rules;

    private List<Player> Seats => page.playerOrder;

    /// <summary>The rules took seat <paramref name="seat"/>'s card: its view leaves the fan and flies to the seat's table slot.</summary>
    public void CardPlayed(SpadesTable table, int seat, Card card)
    {
        if (Views.Of(card) is not { } view) return;
        Seats[seat].hand.Remove(view);
        page.StartRoutine(MoveCardToTable(view, seat));
    }

    public void SpadesBroken(SpadesTable table, int seat) => UIManager.Instance?.ShowSpadeEffect();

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
        var deck = Rules.Deck;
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
        var card = PokerCard.Create(page.Runtime, page.deckStorage ?? page.Node);
        card.CurentPosition = Vector3.Zero;
        card.targetPosition = Vector3.Zero;
        card.OnCardBackPressAction = page.ClickCardBackToOpen;
        card.OnCardSelectedAction = page.OnPlayerSelected;
        card.OnCardReleaseAction = page.OnPlayerRelease;
        card.OnCardDoubleClickAction = page.OnPlayerDoubleClick;
        return card;
    }

    /// <summary>Deals thirteen passes, one card to each seat from seat 0 on, then finishes the deal.</summary>
    public IEnumerator dealAnima()
    {
        // The start banner has the table first.
        if (!(page.teamMode && page.round == 2)) yield return Wait.Seconds(TablePace.Seconds(3));
        SpadesNewGamePage.FadeBars(1, 0.5f);
        foreach (var dealt in Rules.Deck)
        {
            var card = Views[dealt];
            if (page.dealPoint is not null) card.Node.SetParent(page.dealPoint, keepWorld: false);
            card.Node.LocalPosition = Vector3.Zero;
            card.Node.LocalScale = Vector2.One;
        }
        AudioManager.Instance?.PlayOneShot("deal_start");

        // The deal takes from the top (the end) of the deck; the rules dealt it already, each card flies to its holder.
        for (var k = DeckSize - 1; k >= 0; k--)
        {
            var dealt = Rules.Deck[k];
            if (Rules.HolderOf(dealt) is not (>= 0 and var to)) continue;
            var card = Views[dealt];
            var hand = HandOf(to);
            if (hand is not null) card.SetParent(hand.mCardListTrs, SiblingSite.Last);
            card.Node.LocalScale = Vector2.One;
            card.Node.TweenPunchScale(new Vector2(0.15f), 0.2f);
            yield return Wait.Seconds(0.02);
            card.Node.TweenLocalMove(Vector3.Zero, 0.25f);
            card.Node.TweenScale(to == 0 ? 1.2f : 0.4f, 0.2f);
            Seats[to].AddToHand(card);
        }
        page.StartRoutine(RefreshCards());
    }

    /// <summary>Sorts and spreads the hands, turns the human's cards up and hands the table to the bidding.</summary>
    public IEnumerator RefreshCards()
    {
        yield return Wait.Seconds(0.2);
        foreach (var card in Seats[0].hand)
        {
            var node = card.Node;
            TweenHeight(node, node.LocalPosition.Y + 150, 0.2f, 0);
            TweenHeight(node, 0, 0.1f, 0.22f);
        }
        for (var seat = 0; seat < Seats.Count; seat++)
        {
            var player = Seats[seat];
            HandOf(seat)?.sort(false, 0.2f);
            player.SortHand();
            if (seat == 0)
                foreach (var card in player.hand) card.BackToOpen(0.1f, 0.05f);
            else
                SetHandMask(seat, true);
        }
        yield return Wait.Seconds(0.3);
        for (var seat = 0; seat < Seats.Count; seat++)
        {
            Seats[seat].SortHand();
            HandOf(seat)?.sort(false, 0.2f);
        }
        AudioManager.Instance?.PlayOneShot("spread");
        page.DealShown();
    }

    /// <summary>Moves only the card's height, from wherever it is when the move begins, so the fan keeps its spread.</summary>
    private void TweenHeight(Node node, float to, float duration, float delay)
    {
        float? from = null;
        page.Runtime.Tweens.Float(node, 0, 1, duration, progress =>
        {
            from ??= node.LocalPosition.Y;
            node.LocalPosition = node.LocalPosition with { Y = from.Value + (to - from.Value) * progress };
        }).SetDelay(delay);
    }

    /// <summary>The clipping and background of a computer seat's hand, off while cards fly in.</summary>
    public void SetHandMask(int seat, bool on)
    {
        if (HandOf(seat) is not { } hand) return;
        if (hand.mCardListTrs.GetComponent<RectClip>() is { } clip) clip.Enabled = on;
        hand.pic?.Node.SetActive(on);
    }

    /// <summary>A played card flies to seat <paramref name="index"/>'s table slot.</summary>
    public IEnumerator MoveCardToTable(PokerCard card, int index)
    {
        if (page.moveAnima) yield break;
        AudioManager.Instance?.PlayOneShot("place_card");
        page.moveAnima = true;
        card.SetParent(page.tableCardPos[index], SiblingSite.NotSite);
        card.Node.Rotation = 0;
        card.Node.TweenScale(1.2f, 0.1f).SetUnscaled();
        card.BackToOpen(0.1f, 0);
        card.MoveTo(Vector3.Zero, TableDepth, TablePace.Seconds(CardFlightSeconds), 0, false, 0);
        if (index == 0)
        {
            page.HideValide();
            page.startIndex = 0;
            page.endIndex = 0;
            HandOf(0)?.sort(true, 0.2f);
        }
        else
        {
            HandOf(index)?.sort(false, 0.2f);
        }
        yield return Wait.Seconds(TablePace.Seconds(CardFlightSeconds));
        page.moveAnima = false;
    }

    /// <summary>The trick won by seat <paramref name="index"/> is collected to it; then the table goes on.</summary>
    public IEnumerator CollectCards(int index)
    {
        var hud = UIManager.Instance;
        hud?.ShowCollectEffect();
        yield return Wait.Seconds(TablePace.Seconds(1.25f));
        AudioManager.Instance?.PlayOneShot("get_card");
        hud?.UpdateTrick(true);
        hud?.ShowTrickAnima(index);
        var trick = page.currentRound;
        for (var k = 0; k < trick.Count; k++) trick[k].Node.Destroy();
        yield return Wait.Seconds(TablePace.Seconds(0.45f));
        page.AfterTrickCollected();
    }

    /// <summary>A resumed deal's cards as the rules restored them: the cards played out of sight, the trick on the table, then the hands.</summary>
    public void ShowRestored()
    {
        Views.Clear();
        var played = Rules.played;
        for (var i = 0; i < played.Count; i++) MakeView(played[i].Card).Node.LocalScale = Vector2.Zero;
        var trick = Rules.currentRound;
        // A trick saved while it was collected has its winner leading already; each card goes back before its player.
        for (var k = 0; k < trick.Count; k++)
        {
            var card = Views[trick[k]];
            card.Node.SetParent(page.tableCardPos[played[played.Count - trick.Count + k].Seat], keepWorld: false);
            card.CurentPosition = Vector3.Zero;
            card.CurrentDepth = TableDepth;
            card.Node.LocalScale = new Vector2(TableCardScale);
            card.BackToOpen();
            card.SetShadowShow(true);
        }

        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            var player = Seats[seat];
            player.ClearHand();
            var container = HandOf(seat)?.mCardListTrs;
            foreach (var held in Rules.playerOrder[seat].hand)
            {
                var card = MakeView(held);
                if (container is not null) card.SetParent(container, SiblingSite.Last);
                card.Node.LocalPosition = Vector3.Zero;
                card.Node.LocalScale = new Vector2(seat == 0 ? TableCardScale : HiddenCardScale);
                if (seat == 0)
                {
                    card.BackToOpen();
                    card.SetShadowShow(true);
                }
                player.AddToHand(card);
            }
            HandOf(seat)?.sort(false, 0);
        }
    }

    private PokerCard MakeView(Card card)
    {
        var view = GetCard(card.CardSuit.ToString(), card.CardNumber);
        Views.Show(view);
        return view;
    }

    public HandCard? HandOf(int seat) => Seats[seat].Node.GetComponent<HandCard>();
}
