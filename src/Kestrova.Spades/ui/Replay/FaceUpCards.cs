using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Cards laid face up for a deal looked back on: a seat's hand centred as it shrinks, and the trick as far as it has been played.</summary>
public static class FaceUpCards
{
    /// <summary><paramref name="hand"/> in <paramref name="places"/>, the rest hidden; <paramref name="root"/> moved so the cards stay centred.</summary>
    public static void ShowHand(Image[] places, Node root, Vector2 step, CardSet hand)
    {
        var i = 0;
        foreach (var card in hand)
            if (i < places.Length) Show(places[i++], card);
        for (; i < places.Length; i++) places[i].Node.SetActive(false);
        root.LocalPosition = new Vector3(step * (places.Length - hand.Count) / 2, 0);
    }

    /// <summary>The cards of the trick <paramref name="replay"/> shows, each at its seat's place; none between tricks.</summary>
    public static void ShowTrick(Image[] places, DealReplay replay)
    {
        foreach (var place in places) place.Node.SetActive(false);
        if (replay.TrickShown < 0) return;
        var played = replay.Record.Tricks[replay.TrickShown];
        for (var k = 0; k < replay.CardsShown; k++)
        {
            var seat = (played.Leader + k) % SpadesTable.SeatCount;
            if (seat < places.Length && Card.TryParse(played.Cards[k], out var card)) Show(places[seat], card);
        }
    }

    public static void Show(Image place, Card card)
    {
        place.Sprite = FaceOf(card);
        place.Node.SetActive(true);
    }

    /// <summary>The picture of <paramref name="card"/> in the chosen face set.</summary>
    public static Sprite? FaceOf(Card card)
    {
        var (directory, name) = PokerCard.FaceName(CommonSetting.Instance.CardFace, card.CardSuit, card.CardNumber);
        return Res.SpriteGet(directory, name);
    }
}
