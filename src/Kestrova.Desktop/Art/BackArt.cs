/*
 * Holds a table of card back designs and turns each into an art piece that carries a drawing
 * callback. Pieces only describes the work: Draw runs when that callback is invoked with a canvas.
 * Draw then lays down the card, its ground, the pattern, the frame lines and, for designs that ask
 * for it, a central emblem, each fill covering what came before. Coordinates are those of
 * CardFacePainter, whose outline the backs share.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Fourteen card backs: a white margin, a coloured field with its own repeating pattern, a framed centre.</summary>
internal static class BackArt
{
    /// <summary>
    /// Pattern gives a value for each point that is negative where the ink lies, so MathF.Min of
    /// two patterns joins them.
    /// </summary>
    private sealed record Design(uint Ground, uint Ink, uint Frame, Func<Vector2, float> Pattern, bool Emblem);

    private static readonly Vector2 Mid = new(CardFacePainter.Width / 2f, CardFacePainter.Height / 2f);

    /// <summary>
    /// A design's position is its identity: it becomes the piece's name, and Draw treats position
    /// 12 as the tartan. Inserting or reordering rows renames backs and can move the tartan
    /// handling to another design.
    /// </summary>
    private static readonly Design[] Designs =
    [
        new(0xB3202A, 0xE8707A, 0xFFFFFF, p => Patterns.Lattice(p, 13, 1.6f), true),
        new(0x1F4E9C, 0x5C8BE0, 0xFFFFFF, p => Patterns.Lines(p, Vector2.Normalize(new(1, 1)), 11, 4.5f), false),
        new(0x1E6E45, 0x4FB17F, 0xFFFFFF, p => Patterns.Dots(p, 12, 2.8f), false),
        new(0x5B2C83, 0x9D6CC9, 0xFFFFFF, p => Patterns.Waves(p, 12, 3.5f, 30, 2.2f), true),
        new(0x1B2A4A, 0x3E5A8F, 0xE9D9A6, p => Patterns.Argyle(p, 26, 38), false),
        new(0xD3621F, 0xF0A060, 0xFFFFFF, p => Patterns.Rays(p, Mid, 28), true),
        new(0x11706E, 0x38A8A4, 0xFFFFFF, p => Patterns.Checker(p, 10), false),
        new(0x7A1F33, 0xB85A6E, 0xF3E3C3, p => Patterns.Scales(p, 11, 1.8f), true),
        new(0x2F5D1E, 0x6FA04F, 0xFFFFFF, p => Patterns.Chevrons(p, 14, 9, 3.5f), false),
        new(0x141B3C, 0xE6C36A, 0xE6C36A, p => Patterns.Stars(p, 22, Shape.Star(Vector2.Zero, 4.5f, 1.9f, 5)), true),
        new(0x4A5561, 0x8696A7, 0xFFFFFF, p => Patterns.Hexagons(p, 14, 1.6f), false),
        new(0x6B4226, 0xC08A57, 0xF5E6CC, p => Patterns.Rings(p, Mid, 9, 2.2f), true),
        new(0x9E1B32, 0x1F5E3B, 0xFFFFFF, p => MathF.Min(Patterns.Lines(p, Vector2.UnitX, 24, 7), Patterns.Lines(p, Vector2.UnitY, 24, 7)), false),
        new(0x111111, 0xC9A24D, 0xC9A24D, p => Patterns.Scales(p, 14, 1.4f), true),
    ];

    public static IEnumerable<ArtPiece> Pieces() =>
        Designs.Select((design, i) => new ArtPiece(ArtNames.CardBacks, i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CardFacePainter.Width, CardFacePainter.Height, CardArt.CardSize, canvas => Draw(canvas, design, i), Matte: Rgba.Hex(design.Frame), SizedToWindow: true));

    private static void Draw(Canvas canvas, Design design, int index)
    {
        var ground = Rgba.Hex(design.Ground);
        var ink = Rgba.Hex(design.Ink);
        var frame = Rgba.Hex(design.Frame);
        var card = CardFacePainter.Outline();
        canvas.Fill(card, frame);
        canvas.Fill(card.Outline(1.5f), frame.Shade(-0.3f));
        // The outline spans x 1 to 199, so shrinking it by 9 leaves the field at 10 to 190 and the
        // margin in the frame colour.
        var field = card.Grow(-9);
        canvas.Fill(field, Paint.Radial(Mid, 170, ground.Shade(0.08f), ground.Shade(-0.22f)));
        // Tartan stripes cross as translucent bands; every other pattern is one ink on the ground.
        var inkAlpha = index == 12 ? 0.55f : 0.9f;
        // The pattern is computed over a rectangle, so it is cut to the field to keep ink out of
        // the rounded corners.
        canvas.Fill(Shape.Field(field.Bounds, design.Pattern).Intersect(field), ink.WithAlpha(inkAlpha));
        if (index == 12)
            canvas.Fill(Shape.Field(field.Bounds, p => MathF.Min(Patterns.Lines(p, Vector2.UnitX, 24, 1.2f), Patterns.Lines(p, Vector2.UnitY, 24, 1.2f)))
                .Intersect(field), Rgba.Hex(0xF2D16B).WithAlpha(0.9f));
        canvas.Fill(field.Outline(2), frame.WithAlpha(0.9f));
        canvas.Fill(card.Grow(-14).Outline(1), frame.WithAlpha(0.55f));
        if (!design.Emblem) return;
        var oval = Shape.Ellipse(Mid, new(34, 46));
        // The shadow goes first and reaches 4 beyond the oval; the opaque oval then hides its
        // middle and the pattern, leaving a dark rim.
        canvas.Fill(oval.Grow(4), ground.Shade(-0.35f).WithAlpha(0.5f), softness: 6);
        canvas.Fill(oval, ground);
        canvas.Fill(oval.Outline(2.4f), frame);
        canvas.Fill(oval.Grow(-5).Outline(1), ink);
        canvas.Fill(Pips.Place('s', Mid, 40), frame);
    }
}
