/*
 * Checks the card positions, tilts and timing that HandFan.Compute gives for a hand. The human
 * seat has two styles: a plain fan that can open gaps around a marked run of playable cards, and a
 * fixed arc that ignores the marks. Computer seats use a small arc of their own. Most tests
 * recompute the expected geometry by hand through the Human helper, and the last one lays a real
 * card in each slot of every possible layout to prove that it stays on the canvas.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.UI;

public sealed class HandFanTests
{
    /// <summary>
    /// Lays out seat 0 with a pace of 0.5. Start and end both 0 mean that nothing is marked.
    /// </summary>
    private static FanLayout Human(int count, bool checkValide = false, int start = 0, int end = 0, bool fixedStyle = false) =>
        HandFan.Compute(0, count, fixedStyle, checkValide, start, end, 0.5f, 2);

    [Fact]
    public void A_full_hand_with_nothing_marked_is_the_plain_fan_centred()
    {
        var layout = Human(13, checkValide: true);
        Assert.Equal(13, layout.Length);
        Assert.Equal(45, layout.Width);
        Assert.Equal(0.2f, layout.Duration);
        for (var i = 0; i < 13; i++)
        {
            var slot = layout.Slots[i];
            Assert.Equal(i, slot.Card);
            // Drawn from x = 45 i - 257, then moved 13 left so the ends lie at -270 and 270.
            Assert.Equal(45 * i - 270, slot.Position.X, 1e-3);
            // The tilt drops 1.5 degrees a card, from 8.5 at the first to 8.5 - 18 = -9.5 at the
            // last.
            Assert.Equal(8.5 - 1.5 * i, slot.Rotation, 1e-3);
            // The arc, before the move: y = x tan(m / 2).
            Assert.Equal((45 * i - 257) * Math.Tan(slot.Rotation / 2 * Math.PI / 180), slot.Position.Y, 1e-3);
        }
    }

    [Fact]
    public void The_playable_run_opens_a_gap_after_each_of_its_cards()
    {
        var layout = Human(13, checkValide: true, start: 3, end: 7);
        // The end of the span is exclusive: 3..7 marks cards 3 to 6, and their four gaps bring 13
        // cards to 17 slots.
        Assert.Equal(17, layout.Length);
        // 585 / 17 = 34 would spread the 17 slots over 544, wider than the plain full hand's 540.
        Assert.Equal(33, layout.Width);
        int[] expectedSlot = [0, 1, 2, 3, 5, 7, 9, 11, 12, 13, 14, 15, 16];
        Assert.Equal(13, layout.Slots.Count);
        // Slot 8 is the middle of 0..16 and lies at x = 0, so the outer cards sit at -264 and 264.
        // Card 4 takes slot 5 because slot 4 is the gap after card 3.
        foreach (var slot in layout.Slots)
            Assert.Equal(33 * (expectedSlot[slot.Card] - 8), slot.Position.X, 1e-3);
        Assert.Equal(Enumerable.Range(0, 13), layout.Slots.Select(s => s.Card).Order());
    }

    [Fact]
    public void A_run_that_ends_past_the_hand_places_every_card_once()
    {
        // Following spades held at positions 10 to 12 marks the span 10..13.
        var layout = Human(13, checkValide: true, start: 10, end: 13);
        // Three marked cards add three gaps. The last gap falls after the final card, where no
        // card follows, so it must neither repeat a card nor drop one.
        Assert.Equal(16, layout.Length);
        Assert.Equal(Enumerable.Range(0, 13), layout.Slots.Select(s => s.Card).Order());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_single_card_lands_at_the_origin_upright(int seat, bool fixedStyle)
    {
        var layout = HandFan.Compute(seat, 1, fixedStyle, true, 0, 0, 0.7f, 2);
        var slot = Assert.Single(layout.Slots);
        Assert.Equal(Vector2.Zero, slot.Position);
        Assert.Equal(0, slot.Rotation);
        // The pace passed in was 0.7, but a single card moves in 0.2.
        Assert.Equal(0.2f, layout.Duration);
    }

    [Fact]
    public void Small_hands_ignore_the_marked_run_and_move_at_the_given_pace()
    {
        var marked = Human(6, checkValide: true, start: 1, end: 3);
        var plain = Human(6);
        // Six cards already lie 90 apart, so the marks change neither position nor tilt.
        Assert.Equal(plain.Slots, marked.Slots);
        Assert.Equal(0.5f, marked.Duration);
        Assert.Equal(90, marked.Width);
        // n = 6: half-spread 227 and 5 gaps of 90, so -227 to 223, centred; tilt 8.5 down to -9.5.
        Assert.Equal(-225, marked.Slots[0].Position.X, 1e-3);
        Assert.Equal(225, marked.Slots[5].Position.X, 1e-3);
        // Five steps of 18 / 5 = 3.6 degrees lead from 8.5 to -9.5.
        Assert.Equal(-9.5f, marked.Slots[5].Rotation, 1e-3);
    }

    [Theory]
    [InlineData(13, 2f)]
    [InlineData(12, 2.2f)]
    [InlineData(9, 2.9f)]
    [InlineData(8, 3.2f)]
    [InlineData(5, 3.5f)]
    public void The_fixed_arc_has_radius_1250_and_ignores_the_marks(int count, float angle)
    {
        var layout = Human(count, fixedStyle: true);
        Assert.Equal(layout.Slots, Human(count, checkValide: true, start: 2, end: 5, fixedStyle: true).Slots);
        Assert.Equal(angle, layout.Angle);
        Assert.Equal(1250f, layout.Radius);
        // The x of a card before centring; 0.017453292 turns degrees into radians. With 13 cards
        // the arc's zero angle falls at index 12 / 2.1 = 5.71 instead of the middle card, 6.
        double X(int i) => -10 - 1250 * Math.Sin(angle * ((count - 1) / 2.1 - i) * 0.017453292);
        // The arc leans right of its container (the 2.1 divisor); the fan is moved to lie centred.
        var shift = (X(0) + X(count - 1)) / 2;
        for (var i = 0; i < count; i++)
        {
            var theta = angle * ((count - 1) / 2.1 - i);
            var rad = theta * 0.017453292;
            Assert.Equal(X(i) - shift, layout.Slots[i].Position.X, 1e-3);
            // Centring moves the fan sideways only, so y comes straight from the arc.
            Assert.Equal(-1250 * (1 - Math.Cos(rad)), layout.Slots[i].Position.Y, 1e-3);
            Assert.Equal(theta, layout.Slots[i].Rotation, 1e-3);
        }
        Assert.Equal(-layout.Slots[0].Position.X, layout.Slots[^1].Position.X, 1e-3);
    }

    [Fact]
    public void Computer_seats_hold_a_small_arc_with_the_2_1_divisor()
    {
        // Passes a marked run of 3..7 that must have no effect on a computer seat.
        var layout = HandFan.Compute(3, 13, fixedStyle: false, checkValide: true, 3, 7, 0.2f, 2);
        Assert.Equal(13, layout.Slots.Count);
        Assert.Equal(5, layout.Width);
        Assert.Equal(200f, layout.Radius);
        var first = layout.Slots[0];
        var theta = 2 * (12 / 2.1);
        Assert.Equal(theta, first.Rotation, 1e-3);
        // Unlike the human's arc, this one is not centred: the first card tilts about 11.43
        // degrees and stays at x of about -49.6.
        Assert.Equal(-10 - 200 * Math.Sin(theta * 0.017453292), first.Position.X, 1e-3);
        Assert.Equal(-200 * (1 - Math.Cos(theta * 0.017453292)), first.Position.Y, 1e-3);
    }

    /// <summary>Every hand size with nothing marked and with each run of playable cards a sorted hand can have.</summary>
    public static IEnumerable<(int Count, int Start, int End)> HumanLayouts()
    {
        // A hand of n cards gives one unmarked layout and n(n + 1) / 2 runs, which adds up to 468
        // layouts over all sizes.
        for (var count = 1; count <= 13; count++)
        {
            yield return (count, 0, 0);
            for (var first = 0; first < count; first++)
                for (var last = first; last < count; last++)
                {
                    // The span comes from the game page's own search over the playable flags, so
                    // the layouts carry the same marks that play would produce.
                    var (start, end) = SpadesNewGamePage.FindValideSpan([.. Enumerable.Range(0, count).Select(i => i >= first && i <= last)]);
                    yield return (count, start, end);
                }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_of_the_humans_fan_lies_wholly_on_the_canvas(bool fixedStyle)
    {
        var scene = new TableScene(teamMode: false);
        // Waits until the last card dealt has grown to its hand size, since measuring a smaller
        // card would let an overhang go unnoticed.
        scene.Host.RunUntil(() => scene.Seat(0).hand.Count == 13 && scene.Seat(0).hand[^1].Node.LocalScale.X >= 1.2f, what: "the dealt hand");
        var card = scene.Seat(0).hand[0].Node;
        var half = GameRuntime.CanvasSize / 2;

        foreach (var (count, start, end) in HumanLayouts())
        {
            var layout = HandFan.Compute(0, count, fixedStyle, checkValide: true, start, end, 0.2f, 2);
            foreach (var slot in layout.Slots)
            {
                card.LocalPosition = new Vector3(slot.Position, 0);
                card.Rotation = slot.Rotation;
                var rect = card.LocalRect;
                foreach (var corner in new[] { new Vector2(rect.MinX, rect.MinY), new Vector2(rect.MaxX, rect.MinY), new Vector2(rect.MinX, rect.MaxY), new Vector2(rect.MaxX, rect.MaxY) })
                {
                    // Goes through the card's tilt, its scale and its parents, because a corner of
                    // a tilted card can reach past the edge while its centre is well inside. World
                    // coordinates have their origin at the canvas centre, hence the comparison
                    // with half the size.
                    var at = card.LocalToWorld(corner);
                    Assert.True(Math.Abs(at.X) <= half.X && Math.Abs(at.Y) <= half.Y,
                        $"card {slot.Card} of {count} (marked {start}..{end}) reaches {at}");
                }
            }
        }
    }
}
