/*
 * Builds pictograms as distance fields by joining, cutting and clipping simple shapes; nothing is
 * painted here, and a caller places and fills the result. Coordinates run from about -0.5 to 0.5
 * with y growing downwards, so negative y is the top. The order of a chain matters: a Subtract
 * cuts only what has been joined before it, and a later Union can put material back. No state is
 * shared, and each call builds a new Shape whose distance function calls those of its parts.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Small pictograms one unit across, centred on the origin, for badges and screen marks.</summary>
internal static class Symbols
{
    /// <summary>
    /// The side cards are turned about their own centres by 0.35 radians, some 20 degrees, and then
    /// moved outwards. A plain union merges the three into one silhouette, without the gaps that
    /// Hand cuts.
    /// </summary>
    public static Shape Cards() =>
        Shape.RoundedBox(Vector2.Zero, new(0.2f, 0.3f), 0.05f).At(new(-0.16f, 0.05f), 1, -0.35f)
            .Union(Shape.RoundedBox(Vector2.Zero, new(0.2f, 0.3f), 0.05f).At(new(0.16f, 0.05f), 1, 0.35f))
            .Union(Shape.RoundedBox(new(0, -0.02f), new(0.2f, 0.3f), 0.05f));

    /// <summary>
    /// The half disc rounds off the bottom of the cup at y 0.1, and the stem starts at 0.05 so that
    /// the two overlap. The handles are whole rings whose inner parts vanish into the cup.
    /// </summary>
    public static Shape Trophy() =>
        Shape.Polygon(new(-0.3f, -0.38f), new(0.3f, -0.38f), new(0.24f, -0.08f), new(0.08f, 0.08f), new(-0.08f, 0.08f), new(-0.24f, -0.08f))
            .SmoothUnion(Shape.Circle(new(0, -0.12f), 0.22f).Intersect(Shape.Rect(-0.4f, -0.12f, 0.8f, 0.4f)), 0.03f)
            .Union(Shape.Circle(new(-0.3f, -0.2f), 0.12f).Outline(0.06f))
            .Union(Shape.Circle(new(0.3f, -0.2f), 0.12f).Outline(0.06f))
            .Union(Shape.Rect(-0.05f, 0.05f, 0.1f, 0.2f))
            .Union(Shape.Rect(-0.22f, 0.25f, 0.44f, 0.12f, 0.03f));

    /// <summary>
    /// Outline turns the ellipse into a band reaching 0.065 to either side of its edge, which
    /// leaves the centre open for the slash.
    /// </summary>
    public static Shape Zero() => Shape.Ellipse(Vector2.Zero, new(0.26f, 0.36f)).Outline(0.13f)
        .Union(Shape.Capsule(new(-0.3f, 0.36f), new(0.3f, -0.36f), 0.05f));

    public static Shape Swords()
    {
        // One upright sword with its tip at -0.45 and its pommel ending at 0.45. Its parts overlap
        // slightly, such as the blade ending at 0.2 and the guard starting at 0.18, so no seam
        // opens between them.
        var blade = Shape.Polygon(new(-0.035f, 0.2f), new(0.035f, 0.2f), new(0.035f, -0.36f), new(0, -0.45f), new(-0.035f, -0.36f))
            .Union(Shape.Rect(-0.13f, 0.18f, 0.26f, 0.06f, 0.03f))
            .Union(Shape.Rect(-0.03f, 0.22f, 0.06f, 0.16f, 0.02f))
            .Union(Shape.Circle(new(0, 0.4f), 0.05f));
        // At turns about the origin, which lies on the blade, so the swords cross there.
        return blade.At(Vector2.Zero, 1, 0.7f).Union(blade.At(Vector2.Zero, 1, -0.7f));
    }

    /// <summary>
    /// The inner flame is joined up first, inside the Subtract, and then cut out whole. Its lowest
    /// point is 0.33 against 0.40 for the outer flame, which leaves a wall of 0.07 at the base.
    /// </summary>
    public static Shape Flame() =>
        Shape.Circle(new(0, 0.14f), 0.26f)
            .SmoothUnion(Shape.Polygon(new(-0.25f, 0.08f), new(0.05f, -0.46f), new(0.24f, 0.05f)), 0.08f)
            .Subtract(Shape.Circle(new(0.02f, 0.22f), 0.11f).SmoothUnion(Shape.Polygon(new(-0.1f, 0.2f), new(0.04f, -0.06f), new(0.12f, 0.2f)), 0.04f));

    /// <summary>
    /// The band starts at 0.24 while the points end at 0.22, and that gap of 0.02 draws the line
    /// between them.
    /// </summary>
    public static Shape Crown() =>
        Shape.Polygon(new(-0.4f, 0.22f), new(-0.42f, -0.22f), new(-0.2f, -0.02f), new(0, -0.34f), new(0.2f, -0.02f), new(0.42f, -0.22f), new(0.4f, 0.22f))
            .Union(Shape.Rect(-0.4f, 0.24f, 0.8f, 0.1f, 0.03f))
            .Union(Shape.Circle(new(-0.42f, -0.27f), 0.06f)).Union(Shape.Circle(new(0, -0.39f), 0.06f)).Union(Shape.Circle(new(0.42f, -0.27f), 0.06f));

    /// <summary>
    /// The rings cover radii 0.36 to 0.44 and 0.20 to 0.28. The shaft's round end stops about 0.106
    /// from the centre, just clear of the dot of radius 0.08.
    /// </summary>
    public static Shape Target() =>
        Shape.Circle(Vector2.Zero, 0.4f).Outline(0.08f)
            .Union(Shape.Circle(Vector2.Zero, 0.24f).Outline(0.08f))
            .Union(Shape.Circle(Vector2.Zero, 0.08f))
            .Union(Shape.Capsule(new(0.1f, -0.1f), new(0.42f, -0.42f), 0.035f))
            .Union(Shape.Polygon(new(0.42f, -0.42f), new(0.44f, -0.26f), new(0.26f, -0.44f)));

    /// <summary>
    /// The strip is cut last, from -0.2 to -0.16. With the space left below the ruffle, which ends
    /// at -0.22, it parts the ruffle from the sack like a tied string.
    /// </summary>
    public static Shape Bag() =>
        Shape.Circle(new(0, 0.12f), 0.3f)
            .SmoothUnion(Shape.Polygon(new(-0.12f, -0.2f), new(0.12f, -0.2f), new(0.2f, -0.05f), new(-0.2f, -0.05f)), 0.05f)
            .Union(Shape.Polygon(new(-0.2f, -0.42f), new(0, -0.3f), new(0.2f, -0.42f), new(0.12f, -0.22f), new(-0.12f, -0.22f)))
            .Subtract(Shape.Rect(-0.2f, -0.2f, 0.4f, 0.04f));

    /// <summary>
    /// The window is cut before the day squares are added, as it would otherwise remove them. It
    /// leaves a deep header, from -0.29 to -0.08, above side walls of 0.08.
    /// </summary>
    public static Shape Calendar() =>
        Shape.RoundedBox(new(0, 0.05f), new(0.38f, 0.34f), 0.07f)
            .Subtract(Shape.RoundedBox(new(0, 0.12f), new(0.3f, 0.2f), 0.03f))
            .Union(Shape.Capsule(new(-0.18f, -0.42f), new(-0.18f, -0.22f), 0.05f))
            .Union(Shape.Capsule(new(0.18f, -0.42f), new(0.18f, -0.22f), 0.05f))
            .Union(Shape.Rect(-0.2f, 0.0f, 0.12f, 0.1f, 0.02f)).Union(Shape.Rect(0.05f, 0.0f, 0.12f, 0.1f, 0.02f))
            .Union(Shape.Rect(-0.2f, 0.15f, 0.12f, 0.1f, 0.02f));

    public static Shape Bolt() =>
        Shape.Polygon(new(0.08f, -0.48f), new(-0.26f, 0.06f), new(-0.02f, 0.06f), new(-0.1f, 0.48f), new(0.26f, -0.08f), new(0.02f, -0.08f));

    public static Shape BrokenSpade()
    {
        // The corners go down the right side of the crack and back up the left, so the outline
        // never crosses itself, as Polygon requires. The crack ends at y 0.22, and whatever the
        // pip has below that stays joined.
        var crack = Shape.Polygon(new(-0.04f, -0.5f), new(0.06f, -0.18f), new(-0.06f, 0.0f), new(0.05f, 0.2f), new(0.0f, 0.22f),
            new(-0.1f, 0.0f), new(0.02f, -0.18f), new(-0.09f, -0.5f));
        return Pips.For('s').Subtract(crack);
    }

    /// <summary>
    /// Grow pushes the edge out by 0.04 and so rounds the corners, since distances around a corner
    /// are circular.
    /// </summary>
    public static Shape Play() => Shape.Polygon(new(-0.22f, -0.34f), new(0.36f, 0), new(-0.22f, 0.34f)).Grow(0.04f);

    /// <summary>
    /// Both strokes share the point (-0.1, 0.26), where their round ends form the joint.
    /// </summary>
    public static Shape Check() =>
        Shape.Capsule(new(-0.32f, 0.02f), new(-0.1f, 0.26f), 0.08f).Union(Shape.Capsule(new(-0.1f, 0.26f), new(0.36f, -0.26f), 0.08f));

    /// <summary>
    /// The shackle is a ring covering radii 0.175 to 0.265, clipped to its upper half. The two legs
    /// use those same x values, so they carry on the ring's width down into the body, whose top is
    /// at -0.12. The keyhole comes last so that it cuts the finished lock.
    /// </summary>
    public static Shape Lock() =>
        Shape.RoundedBox(new(0, 0.14f), new(0.32f, 0.26f), 0.07f)
            .Union(Shape.Circle(new(0, -0.14f), 0.22f).Outline(0.09f).Intersect(Shape.Rect(-0.4f, -0.45f, 0.8f, 0.32f)))
            .Union(Shape.Rect(-0.265f, -0.14f, 0.09f, 0.2f)).Union(Shape.Rect(0.175f, -0.14f, 0.09f, 0.2f))
            .Subtract(Shape.Circle(new(0, 0.1f), 0.06f).Union(Shape.Capsule(new(0, 0.1f), new(0, 0.24f), 0.03f)));

    /// <summary>
    /// The bar at the top starts at -0.47, just clear of the rim's outer radius of 0.46, and
    /// reaches -0.57, a little beyond the half unit.
    /// </summary>
    public static Shape Clock() =>
        Shape.Circle(Vector2.Zero, 0.42f).Outline(0.08f)
            .Union(Shape.Capsule(Vector2.Zero, new(0, -0.26f), 0.045f))
            .Union(Shape.Capsule(Vector2.Zero, new(0.18f, 0.08f), 0.045f))
            .Union(Shape.Capsule(new(-0.1f, -0.52f), new(0.1f, -0.52f), 0.05f));

    /// <summary>A medal hanging from a V of ribbon, a star cut from its disc.</summary>
    public static Shape Medal() =>
        Shape.Polygon(new(-0.3f, -0.46f), new(-0.12f, -0.46f), new(0.0f, -0.12f), new(-0.14f, -0.04f))
            .Union(Shape.Polygon(new(0.3f, -0.46f), new(0.12f, -0.46f), new(0.0f, -0.12f), new(0.14f, -0.04f)))
            .Union(Shape.Circle(new(0, 0.16f), 0.28f).Subtract(Shape.Star(new(0, 0.16f), 0.17f, 0.075f, 5)));

    /// <summary>A light bulb: its glass, a narrow neck and the screw base below.</summary>
    public static Shape Bulb() =>
        Shape.Circle(new(0, -0.1f), 0.28f)
            .SmoothUnion(Shape.Rect(-0.13f, 0.08f, 0.26f, 0.16f, 0.03f), 0.06f)
            .Union(Shape.Rect(-0.12f, 0.27f, 0.24f, 0.06f, 0.02f))
            .Union(Shape.Rect(-0.08f, 0.36f, 0.16f, 0.06f, 0.02f));

    public static Shape Pause() => Shape.Rect(-0.28f, -0.32f, 0.2f, 0.64f, 0.05f).Union(Shape.Rect(0.08f, -0.32f, 0.2f, 0.64f, 0.05f));

    /// <summary>
    /// Each stem ends at the centre height of its head and lies inside the head's right edge, so
    /// they join. The beam slopes up to the right because the right note sits 0.1 higher.
    /// </summary>
    public static Shape Note() =>
        Shape.Ellipse(new(-0.2f, 0.26f), new(0.15f, 0.11f))
            .Union(Shape.Ellipse(new(0.24f, 0.16f), new(0.15f, 0.11f)))
            .Union(Shape.Rect(-0.09f, -0.3f, 0.07f, 0.56f))
            .Union(Shape.Rect(0.35f, -0.4f, 0.07f, 0.56f))
            .Union(Shape.Polygon(new(-0.09f, -0.3f), new(0.42f, -0.42f), new(0.42f, -0.27f), new(-0.09f, -0.15f)));

    /// <summary>
    /// The sound waves are full rings around (0.02, 0); the clipping rectangles keep only their
    /// right-hand arcs.
    /// </summary>
    public static Shape Speaker() =>
        Shape.Rect(-0.4f, -0.13f, 0.18f, 0.26f, 0.03f)
            .Union(Shape.Polygon(new(-0.24f, -0.13f), new(0.02f, -0.36f), new(0.02f, 0.36f), new(-0.24f, 0.13f)))
            .Union(Shape.Circle(new(0.02f, 0), 0.2f).Outline(0.07f).Intersect(Shape.Rect(0.12f, -0.4f, 0.4f, 0.8f)))
            .Union(Shape.Circle(new(0.02f, 0), 0.36f).Outline(0.07f).Intersect(Shape.Rect(0.16f, -0.4f, 0.4f, 0.8f)));

    /// <summary>A phone with shaking marks at its sides.</summary>
    public static Shape Vibrate()
    {
        var phone = Shape.RoundedBox(Vector2.Zero, new(0.17f, 0.32f), 0.06f).Subtract(Shape.RoundedBox(new(0, -0.02f), new(0.11f, 0.22f), 0.02f));
        // A zigzag of three strokes that swings from x by 0.07 towards dir. With 0.27 and 1 it
        // runs between x 0.27 and 0.34; a negative x and dir put its mirror image on the left.
        Shape Marks(float x, float dir) =>
            Shape.Capsule(new(x, -0.18f), new(x + 0.07f * dir, -0.06f), 0.03f)
                .Union(Shape.Capsule(new(x + 0.07f * dir, -0.06f), new(x, 0.06f), 0.03f))
                .Union(Shape.Capsule(new(x, 0.06f), new(x + 0.07f * dir, 0.18f), 0.03f));
        return phone.Union(Marks(0.27f, 1)).Union(Marks(-0.27f, -1));
    }

    /// <summary>
    /// The pages stop at x -0.03 and 0.03, and the gap between them is the spine. The text lines
    /// slope roughly as the pages do.
    /// </summary>
    public static Shape Book() =>
        Shape.Polygon(new(-0.42f, -0.26f), new(-0.03f, -0.2f), new(-0.03f, 0.36f), new(-0.42f, 0.3f))
            .Union(Shape.Polygon(new(0.03f, -0.2f), new(0.42f, -0.26f), new(0.42f, 0.3f), new(0.03f, 0.36f)))
            .Subtract(Shape.Capsule(new(-0.34f, -0.1f), new(-0.12f, -0.07f), 0.02f))
            .Subtract(Shape.Capsule(new(-0.34f, 0.02f), new(-0.12f, 0.05f), 0.02f))
            .Subtract(Shape.Capsule(new(0.12f, -0.07f), new(0.34f, -0.1f), 0.02f))
            .Subtract(Shape.Capsule(new(0.12f, 0.05f), new(0.34f, 0.02f), 0.02f));

    /// <summary>A score sheet: a board with lines and a tick.</summary>
    public static Shape Sheet() =>
        Shape.RoundedBox(new(0, 0.03f), new(0.3f, 0.38f), 0.06f)
            .Subtract(Shape.Rect(-0.18f, -0.16f, 0.36f, 0.06f, 0.03f))
            .Subtract(Shape.Rect(-0.18f, 0.0f, 0.36f, 0.06f, 0.03f))
            .Subtract(Shape.Rect(-0.18f, 0.16f, 0.22f, 0.06f, 0.03f))
            .Union(Shape.Rect(-0.12f, -0.42f, 0.24f, 0.1f, 0.04f));

    /// <summary>
    /// The slightly larger hole, of radius 0.09, is for the thumb; the other four are paint wells.
    /// </summary>
    public static Shape Palette() =>
        Shape.Ellipse(Vector2.Zero, new(0.42f, 0.34f))
            .Subtract(Shape.Circle(new(0.12f, 0.14f), 0.09f))
            .Subtract(Shape.Circle(new(-0.2f, -0.12f), 0.07f))
            .Subtract(Shape.Circle(new(0.02f, -0.2f), 0.07f))
            .Subtract(Shape.Circle(new(0.24f, -0.1f), 0.07f))
            .Subtract(Shape.Circle(new(-0.22f, 0.12f), 0.07f));

    public static Shape Gear()
    {
        var gear = Shape.Circle(Vector2.Zero, 0.3f);
        for (var i = 0; i < 8; i++)
            {
            var turn = i * MathF.Tau / 8;
            var tooth = Shape.RoundedBox(Vector2.Zero, new(0.08f, 0.1f), 0.03f);
            // The tooth's position and the tooth itself take the same turn, so it points outwards:
            // for i = 2 it sits at (0.33, 0), turned by 90 degrees. It spans radii 0.23 to 0.43,
            // which sinks its root into the disc of 0.3.
            gear = gear.Union(tooth.At(Vector2.Transform(new Vector2(0, -0.33f), Matrix3x2.CreateRotation(turn)), 1, turn));
        }
        return gear.Subtract(Shape.Circle(Vector2.Zero, 0.13f));
    }

    /// <summary>
    /// The door runs to 0.38, past the wall's foot at 0.36, so the cut opens at the bottom.
    /// </summary>
    public static Shape House() =>
        Shape.Polygon(new(0, -0.42f), new(0.42f, -0.02f), new(0.3f, -0.02f), new(0.3f, 0.36f), new(-0.3f, 0.36f), new(-0.3f, -0.02f), new(-0.42f, -0.02f))
            .Subtract(Shape.Rect(-0.08f, 0.12f, 0.16f, 0.26f, 0.03f));

    public static Shape Cross() =>
        Shape.Capsule(new(-0.26f, -0.26f), new(0.26f, 0.26f), 0.08f).Union(Shape.Capsule(new(-0.26f, 0.26f), new(0.26f, -0.26f), 0.08f));

    /// <summary>A hand of five cards: spread wide, or gathered in a tight arc.</summary>
    public static Shape Hand(bool spread)
    {
        // Spread cards are 0.14 wide at steps of 0.19, so they stand 0.05 apart; gathered ones are
        // 0.22 wide at steps of 0.08 and overlap.
        var card = Shape.RoundedBox(Vector2.Zero, spread ? new(0.07f, 0.15f) : new(0.11f, 0.16f), 0.03f);
        Shape? hand = null;
        for (var i = 0; i < 5; i++)
        {
            var offset = i - 2;
            // The gathered arc tilts each card by 0.22 radians per step from the middle and lowers
            // it by 0.025, so the outer cards lean by 0.44 and sit 0.05 lower.
            var placed = spread
                ? card.At(new(offset * 0.19f, 0.02f), 1, 0)
                : card.At(new(offset * 0.08f, 0.08f + MathF.Abs(offset) * 0.025f), 1, offset * 0.22f);
            // Each card cuts a thin gap into those below it, so overlapping cards still read apart.
            hand = hand is null ? placed : hand.Subtract(placed.Grow(0.025f)).Union(placed);
        }
        // Never null here, because the loop always runs five times and its first pass sets it.
        return hand!;
    }
}
