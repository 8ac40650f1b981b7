using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The human's hand by keyboard: the highlight, playing it, and the refusal of a shaded card.</summary>
public sealed class HandKeysTests
{
    private static bool IsLifted(PokerCard card) => card.Node.GetComponent<CardHover>()!.IsLifted;

    [Fact]
    public void Left_and_Right_lift_one_card_at_a_time_shaded_ones_too_and_Confirm_plays_the_lifted_card()
    {
        var scene = new TableScene(seed: 3);
        scene.BidThroughPanel(3);
        scene.PlayByKeysUntil(() => scene.Seat(0).hand is var h && h[0].IsMasked && h.Exists(c => !c.IsMasked), "a shaded first card");
        var hand = scene.Seat(0).hand;
        var keys = scene.Keys();
        var first = hand.FindIndex(c => !c.IsMasked);
        var held = hand.Count;

        // With nothing pointed at, Confirm plays nothing.
        scene.Host.Press(Key.Confirm);
        Assert.Equal(held, hand.Count);
        scene.Host.Press(Key.Right);
        Assert.Same(hand[first], keys.Highlighted);
        for (var i = 0; i <= first; i++) scene.Host.Press(Key.Left);
        // The left end holds: a shaded card, lifted all the same so the player sees where the keys point.
        scene.Host.RunFor(0.2);
        Assert.Same(hand[0], keys.Highlighted);
        Assert.Equal([hand[0]], hand.Where(IsLifted));

        for (var i = 0; i < first; i++) scene.Host.Press(Key.Right);
        var card = hand[first];
        scene.Host.Press(Key.Confirm);

        Assert.DoesNotContain(card, hand);
        Assert.Contains(card, scene.Page.currentRound);
        scene.Host.RunFor(0.2);
        Assert.Null(keys.Highlighted);
        Assert.DoesNotContain(hand, IsLifted);
    }

    public static TheoryData<bool, bool, string> Refusals => new()
    {
        // Following, with a card of another suit than the one led.
        { true, false, "Follow suit" },
        { true, true, "Follow suit" },
        // Leading a spade before spades are broken, with other suits in hand.
        { false, false, "Spades are not broken yet" },
        { false, true, "Spades are not broken yet" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_shaded_card_tried_by_click_or_key_shakes_and_says_why_and_stays(bool following, bool byKey, string caption)
    {
        var scene = new TableScene(seed: 1);
        var page = scene.Page;
        scene.PlayByKeysUntil(() => page.currentRound.Count > 0 == following && !page.hasSpadesBroken && scene.Seat(0).hand.Exists(c => c.IsMasked),
            following ? "a card it may not follow with" : "a spade it may not lead");
        var hand = scene.Seat(0).hand;
        var shaded = hand.Find(c => c.IsMasked)!;
        Assert.Equal("", page.refusalCaption!.Shown);

        if (byKey)
        {
            var keys = scene.Keys();
            scene.Host.Press(Key.Right);
            while (keys.Highlighted != shaded) scene.Host.Press(hand.IndexOf(shaded) < hand.IndexOf(keys.Highlighted!) ? Key.Left : Key.Right);
            scene.Host.Press(Key.Confirm);
        }
        else
        {
            scene.TapVisible(shaded.CardBgTransform);
        }
        var shake = 0f;
        for (var frame = 0; frame < 12; frame++)
        {
            scene.Host.Step();
            shake = Math.Max(shake, Math.Abs(shaded.CardBgTransform.LocalPosition.X));
        }

        Assert.Equal(caption, page.refusalCaption.Shown);
        Assert.True(shake > 3, $"The refused card moved {shake} at most.");
        Assert.Contains(shaded, hand);
        Assert.True(page.HumanMayPlay);
        // The shake settles where it began, and the caption goes.
        scene.Host.RunFor(2.5);
        Assert.Equal(0, shaded.CardBgTransform.LocalPosition.X, 3);
        Assert.Equal("", page.refusalCaption.Shown);
    }
}
