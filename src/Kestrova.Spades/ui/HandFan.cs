using System.Numerics;

namespace Kestrova.Spades;

/// <summary>
/// The fan shapes of a hand: a small fixed arc for the computer seats, and for the human either a wide fixed arc
/// or the stretched fan that opens a gap after each playable card.
/// </summary>
public static class HandFan
{
    private const double DegToRad = 0.017453292;
    private const float SingleCardDuration = 0.2f;
    private const float StretchDuration = 0.2f;
    /// <summary>The plain full hand's spread (12 gaps of 45); it fits the canvas, and no marked fan spreads wider.</summary>
    private const int WidestSpread = 540;

    /// <summary>Lays out <paramref name="count"/> cards; <paramref name="angle"/> is the seat's angle step.</summary>
    public static FanLayout Compute(int seat, int count, bool fixedStyle, bool checkValide, int startIndex, int endIndex,
        float delay, float angle)
    {
        if (count <= 0) return new FanLayout([], delay, 0, 0, angle, null);
        if (count == 1) return new FanLayout([new FanSlot(0, Vector2.Zero, 0)], SingleCardDuration, 1, 0, angle, null);
        if (seat != 0) return Arc(count, angle, 200, 5, delay);
        var layout = fixedStyle
            ? Arc(count, FixedAngle(count), 1250, 100, delay)
            : Stretched(count, checkValide, startIndex, endIndex, delay, angle);
        return Centred(layout);
    }

    /// <summary>
    /// Shifts the human's fan sideways so its outer cards lie equally far from the middle: the arcs lean right
    /// of their container, and a full hand would reach past the canvas's edge.
    /// </summary>
    private static FanLayout Centred(FanLayout layout)
    {
        var slots = layout.Slots;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var slot in slots)
        {
            left = Math.Min(left, slot.Position.X);
            right = Math.Max(right, slot.Position.X);
        }
        var shift = new Vector2((left + right) / 2, 0);
        var centred = new FanSlot[slots.Count];
        for (var i = 0; i < centred.Length; i++) centred[i] = slots[i] with { Position = slots[i].Position - shift };
        return layout with { Slots = centred };
    }

    /// <summary>The angle step of the human's fixed arc: wider steps for smaller hands.</summary>
    public static float FixedAngle(int count) => count switch
    {
        >= 13 => 2f,
        12 => 2.2f,
        11 => 2.4f,
        10 => 2.6f,
        9 => 2.9f,
        8 => 3.2f,
        _ => 3.5f,
    };

    private static FanLayout Arc(int count, float angle, double radius, float width, float delay)
    {
        var slots = new FanSlot[count];
        for (var i = 0; i < count; i++)
        {
            var theta = angle * ((count - 1) / 2.1 - i);
            var rad = theta * DegToRad;
            slots[i] = new FanSlot(i, new Vector2((float)(-10 - radius * Math.Sin(rad)), (float)(-radius * (1 - Math.Cos(rad)))), (float)theta);
        }
        return new FanLayout(slots, delay, count, width, angle, (float)radius);
    }

    private static FanLayout Stretched(int count, bool checkValide, int start, int end, float delay, float angle)
    {
        var slotCount = checkValide && count >= 8 ? count + (end - start) : count;
        var width = Math.Min(Math.Min(585 / Math.Max(slotCount, 1), 90), WidestSpread / Math.Max(slotCount - 1, 1));
        var half = HalfSpread(count);
        var (tiltStart, tiltRange) = Tilt(count);

        var slots = new List<FanSlot>(count);
        var skipped = 0;
        var gap = false;
        for (var f = 0; f < slotCount; f++)
        {
            var card = f;
            if (count >= 8)
            {
                var j = f - skipped;
                card = j;
                if (j < start) card = f;
                else if (j <= end)
                {
                    if (gap) { card = -1; skipped++; }
                    gap = !gap;
                }
            }
            if (card < 0 || card >= count) continue;

            var m = tiltStart - tiltRange * f / (slotCount - 1);
            var t = half - f * width;
            slots.Add(new FanSlot(card, StretchPoint(t, m), (float)m));
        }
        return new FanLayout(slots, count < 8 ? delay : StretchDuration, slotCount, width, angle, null);
    }

    /// <summary>The point of the stretched arc at distance <paramref name="t"/> left of centre, tilted <paramref name="m"/> degrees.</summary>
    private static Vector2 StretchPoint(double t, double m)
    {
        if (m == 0) return Vector2.Zero;
        var rad = m * DegToRad;
        return new Vector2((float)-t, (float)-(t / Math.Sin(rad) - t / Math.Tan(rad)));
    }

    private static int HalfSpread(int count) => count switch
    {
        <= 3 => 35 * count - 33,
        4 => 127,
        5 => 187,
        6 => 227,
        7 => 237,
        _ => 257,
    };

    private static (double Start, double Range) Tilt(int count) => count switch
    {
        2 => (2, 5),
        3 => (4, 9),
        4 => (5.5, 12),
        5 => (7, 15),
        _ => (8.5, 18),
    };
}
