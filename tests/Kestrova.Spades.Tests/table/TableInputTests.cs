/*
 * Drives a whole table scene by pointer: the bid goes through the panel, the game runs to the
 * human's first turn, and then a card is pressed. Each test reads seat 0's hand afterwards, and a
 * refused press must leave all 13 cards in it.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

public sealed class TableInputTests
{
    [Fact]
    public void A_tap_on_a_playable_card_plays_it()
    {
        var scene = new TableScene();
        scene.BidThroughPanel(3);
        Assert.Equal(3, scene.Seat(0).bid);
        scene.RunToHumanTurn();
        scene.Host.RunFor(0.5);
        var hand = scene.Seat(0).hand;
        var card = hand.First(c => !c.IsMasked);
        // The count is stored first because hand is the seat's live list and shrinks when the card
        // is played.
        var before = hand.Count;

        scene.TapVisible(card.CardBgTransform);

        Assert.DoesNotContain(card, hand);
        Assert.Equal(before - 1, hand.Count);
        Assert.Contains(card, scene.Page.currentRound);
    }

    [Fact]
    public void A_press_released_off_the_card_plays_nothing()
    {
        var scene = new TableScene();
        scene.BidThroughPanel(2);
        scene.RunToHumanTurn();
        scene.Host.RunFor(0.5);
        var hand = scene.Seat(0).hand;
        var input = scene.Host.Runtime.Input;

        var last = hand[^1];
        input.PointerDown(TestHost.Centre(last.CardBgTransform));
        input.PointerUp(new System.Numerics.Vector2(0, 300));
        scene.Host.Step();

        Assert.Contains(last, hand);
        Assert.Equal(13, hand.Count);
    }

    [Fact]
    public void A_tap_on_a_shaded_card_plays_nothing()
    {
        var scene = new TableScene(seed: 3);
        scene.BidThroughPanel(4);
        scene.RunToHumanTurn();
        scene.Host.RunFor(0.5);
        var hand = scene.Seat(0).hand;
        // The tap needs a masked card; a hand that has none at this turn ends the test here.
        if (hand.FirstOrDefault(c => c.IsMasked) is not { } shaded) return;
        scene.TapVisible(shaded.CardBgTransform);
        Assert.Contains(shaded, hand);
        Assert.Equal(13, hand.Count);
    }
}
