/*
 * Paints the court panel as layers: a ground with a faint lattice, the figure, a dividing band
 * with the suit, then the borders. Figure describes only the upper half as a lazy sequence of
 * shapes and colours, and Paint clips each one and fills it twice, once as it is and once turned
 * about the panel's centre. The order in which Figure yields its pieces is therefore the painting
 * order, and moving one changes what hides what. Sizes inside the figure follow the head radius,
 * which comes from the frame's width.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Jack, queen and king: a framed panel holding a stylised double-headed bust. Each rank has its own headwear,
/// hair and emblem; the lower half is the upper half turned, as on printed court cards.
/// </summary>
internal static class CourtPainter
{
    private static readonly Vector4 Skin = Rgba.Hex(0xF5D3B3);
    private static readonly Vector4 Line = Rgba.Hex(0x2A2226);

    /// <summary>
    /// Rank is expected to be 11, 12 or 13; Figure draws any value other than 12 and 13 with the
    /// jack's cap and staff.
    /// </summary>
    public static void Paint(Canvas canvas, FaceStyle style, char suit, int rank, Box frame)
    {
        var ink = style.Ink(suit);
        var center = new Vector2((frame.MinX + frame.MaxX) / 2, (frame.MinY + frame.MaxY) / 2);
        var half = new Vector2((frame.MaxX - frame.MinX) / 2, (frame.MaxY - frame.MinY) / 2);
        var panel = Shape.RoundedBox(center, half, 8);
        canvas.Fill(panel, Raster.Paint.Vertical(frame.MinY, frame.MaxY, style.CourtPaper, style.CourtPaper.Shade(-0.05f)));
        // A soft diagonal lattice gives the panel the feel of a printed ground.
        var lattice = Shape.Field(frame, p =>
        {
            // C# remainders keep the sign of the left side, so 12 is added and the remainder taken
            // again to land in 0 to 12. For v, a difference of -5 becomes 7, then 1 after
            // subtracting 6, just as it would for 7.
            var u = MathF.Abs(((p.X + p.Y) % 12 + 12) % 12 - 6);
            var v = MathF.Abs(((p.X - p.Y) % 12 + 12) % 12 - 6);
            // The smaller distance joins both sets of diagonals, and taking off 0.45 makes the
            // value negative, hence inked, only close to a line.
            return MathF.Min(u, v) - 0.45f;
        }).Intersect(panel.Grow(-3));
        canvas.Fill(lattice, ink.WithAlpha(0.07f));

        var upper = new Box(frame.MinX, frame.MinY, frame.MaxX, center.Y);
        var turn = Matrix3x2.CreateRotation(MathF.PI, center);
        foreach (var (shape, color) in Figure(rank, suit, style, upper))
        {
            // Inset by 2 at the left, top and right, but the height takes off only the top inset,
            // so the clip ends exactly at the centre line and the two halves meet without a gap.
            var clip = Shape.Rect(upper.MinX + 2, upper.MinY + 2, upper.MaxX - upper.MinX - 4, upper.MaxY - upper.MinY - 2);
            var piece = shape.Intersect(clip).Intersect(panel.Grow(-2));
            canvas.Fill(piece, color);
            // Turned after clipping, so the copy carries its clip along and stays in the lower
            // half.
            canvas.Fill(piece.Transform(turn), color);
        }
        // The dividing band with the suit at its heart.
        canvas.Fill(Shape.Rect(frame.MinX + 3, center.Y - 1.5f, half.X * 2 - 6, 3), style.Gold);
        // The disc hides the middle of the band so that the suit stands on plain paper.
        canvas.Fill(Shape.Circle(center, 11), style.CourtPaper);
        canvas.Fill(Shape.Circle(center, 11).Outline(1.6f), style.Gold);
        canvas.Fill(Pips.Place(suit, center, 13), ink);

        // The borders come last to cover the cut edges of the figure and the lattice.
        canvas.Fill(panel.Outline(2.4f), ink);
        canvas.Fill(panel.Grow(-4).Outline(1), style.Gold);
    }

    /// <summary>The upper half's pieces, back to front, in frame coordinates.</summary>
    private static IEnumerable<(Shape, Vector4)> Figure(int rank, char suit, FaceStyle style, Box half)
    {
        var ink = style.Ink(suit);
        var robe = ink;
        var trim = style.Gold;
        var width = half.MaxX - half.MinX;
        var cx = (half.MinX + half.MaxX) / 2;
        var bottom = half.MaxY;
        // For the normal frame the half runs from y 24 to 140, which puts the head at 24 + 116 ×
        // 0.47 = 78.5, and r is 116 × 0.15 = 17.4.
        var head = new Vector2(cx, half.MinY + (half.MaxY - half.MinY) * 0.47f);
        var r = width * 0.15f;
        var hair = rank switch { 11 => Rgba.Hex(0x7A4A22), 12 => Rgba.Hex(0xD9A441), _ => Rgba.Hex(0xE9E3D8) };

        // Emblem in the upper corner: the suit, large, as a printed court card carries it.
        yield return (Pips.Place(suit, new(half.MinX + 15, half.MinY + 17), 18), ink);

        // Hair behind the head: the queen's falls to the shoulders, the others frame the face.
        if (rank == 12)
            yield return (Shape.RoundedBox(head + new Vector2(0, r * 0.9f), new(r * 1.35f, r * 1.5f), r * 1.2f), hair);
        else
            yield return (Shape.Circle(head + new Vector2(0, -r * 0.1f), r * 1.15f), hair);

        // Shoulders and robe, with a gold collar and a stripe down the front.
        var shoulders = Shape.RoundedBox(new(cx, bottom + 6), new(width * 0.42f, (bottom - head.Y) * 0.62f), width * 0.2f);
        yield return (shoulders, robe);
        // Abs after the remainder mirrors the stripes about cx. A point 8.5 away gives 0.5 - 1.2 =
        // -0.7 and is inked; one 4 away gives 2.8 and is not.
        yield return (Shape.Field(half, p => MathF.Abs((p.X - cx) % 8) - 1.2f).Intersect(shoulders.Grow(-3)), robe.Shade(-0.25f).WithAlpha(0.5f));
        var chest = head.Y + r * 2.6f;
        yield return (Shape.Polygon(new(cx - r * 1.45f, head.Y + r * 1.05f), new(cx + r * 1.45f, head.Y + r * 1.05f), new(cx, chest + 5)), trim);
        // This paper triangle is narrower and its tip lies 8 higher than the gold one beneath,
        // which leaves a gold V showing as the collar.
        yield return (Shape.Polygon(new(cx - r * 1.0f, head.Y + r * 1.0f), new(cx + r * 1.0f, head.Y + r * 1.0f), new(cx, chest - 3)), style.CourtPaper);
        yield return (Shape.Rect(half.MinX, bottom - 9, width, 5), trim.Shade(-0.1f));
        // Seven beads centred on the gold hem, which spans bottom - 9 to bottom - 4.
        for (var i = -3; i <= 3; i++)
            yield return (Shape.Circle(new(cx + i * width * 0.13f, bottom - 6.5f), 1.3f), style.CourtPaper);
        yield return (Shape.Circle(new(cx, chest + 9), 3.2f), trim);

        // Face.
        yield return (Shape.Rect(cx - r * 0.35f, head.Y + r * 0.5f, r * 0.7f, r * 0.8f), Skin.Shade(-0.08f));
        // Drawn over the neck, whose top it hides.
        yield return (Shape.Ellipse(head, new(r * 0.82f, r * 0.95f)), Skin);
        yield return (Shape.Circle(head + new Vector2(-r * 0.33f, -r * 0.05f), r * 0.11f), Line);
        yield return (Shape.Circle(head + new Vector2(r * 0.33f, -r * 0.05f), r * 0.11f), Line);
        yield return (Shape.Circle(head + new Vector2(-r * 0.5f, r * 0.3f), r * 0.16f), Rgba.Hex(0xF09C8C).WithAlpha(0.6f));
        yield return (Shape.Circle(head + new Vector2(r * 0.5f, r * 0.3f), r * 0.16f), Rgba.Hex(0xF09C8C).WithAlpha(0.6f));

        switch (rank)
        {
            case 13:
                // King: a full beard, a five-point crown and a sword upright at his side.
                yield return (Shape.Ellipse(head + new Vector2(0, r * 0.62f), new(r * 0.78f, r * 0.62f))
                    .Subtract(Shape.Ellipse(head + new Vector2(0, r * 0.05f), new(r * 0.62f, r * 0.5f))), hair);
                yield return (Shape.Capsule(head + new Vector2(-r * 0.3f, r * 0.3f), head + new Vector2(r * 0.3f, r * 0.3f), r * 0.09f), hair.Shade(-0.2f));
                yield return (Crown(head + new Vector2(0, -r * 0.95f), r), trim);
                // Sits just above the dip in the middle of the crown, between its two tallest
                // spikes.
                yield return (Shape.Circle(head + new Vector2(0, -r * 1.28f), r * 0.14f), ink);
                // Runs down to the centre line, where the band covers its end; the turned copy
                // shows on the other side of the lower half.
                yield return (Shape.Capsule(new(half.MaxX - 15, half.MinY + 26), new(half.MaxX - 15, bottom), 2.4f), Rgba.Hex(0xC7CCD4));
                yield return (Shape.Capsule(new(half.MaxX - 23, half.MinY + 40), new(half.MaxX - 7, half.MinY + 40), 2.4f), trim);
                break;
            case 12:
                // Queen: a jewelled tiara and a flower held up beside her.
                yield return (Shape.Ellipse(head + new Vector2(0, -r * 0.72f), new(r * 0.95f, r * 0.32f))
                    .Subtract(Shape.Ellipse(head + new Vector2(0, -r * 0.45f), new(r * 0.95f, r * 0.3f))), trim);
                // The stones follow the tiara's curve: the middle one is 1.02r above the head's
                // centre, the outer two 0.84r. Only the middle one is larger and in the suit's
                // ink.
                for (var i = -2; i <= 2; i++)
                    yield return (Shape.Circle(head + new Vector2(i * r * 0.36f, -r * (1.02f - MathF.Abs(i) * 0.09f)), r * (i == 0 ? 0.2f : 0.13f)), i == 0 ? ink : trim);
                var flower = new Vector2(half.MinX + 17, half.MinY + 44);
                yield return (Shape.Capsule(flower, flower + new Vector2(3, bottom - flower.Y), 1.6f), Rgba.Hex(0x3C8D4E));
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    // Neighbouring petals are about 5.3 apart with a radius of 3.8, so they
                    // overlap into one bloom, and the heart drawn next covers where they meet.
                    yield return (Shape.Circle(flower + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4.5f, 3.8f), ink.Shade(0.25f));
                }
                yield return (Shape.Circle(flower, 2.8f), trim);
                break;
            default:
                // Jack: a brimmed cap with a long feather and a staff.
                yield return (Shape.Ellipse(head + new Vector2(0, -r * 0.55f), new(r * 1.0f, r * 0.55f))
                    .Intersect(Shape.Rect(head.X - r * 1.2f, head.Y - r * 1.4f, r * 2.4f, r * 0.95f)), ink.Shade(-0.15f));
                // The cap is cut flat at 0.45r above the head's centre; the brim spans 0.37r to
                // 0.63r and hides that cut.
                yield return (Shape.RoundedBox(head + new Vector2(0, -r * 0.5f), new(r * 1.2f, r * 0.13f), r * 0.13f), trim);
                // Shaped at the origin so that the tilt turns the feather about its own middle
                // before it is moved beside the cap.
                yield return (Shape.Ellipse(Vector2.Zero, new(r * 0.95f, r * 0.22f)).At(head + new Vector2(r * 0.85f, -r * 1.05f), 1, -0.6f), trim.Shade(0.3f));
                yield return (Shape.Capsule(new(half.MinX + 16, half.MinY + 32), new(half.MinX + 16, bottom), 2f), Rgba.Hex(0x8A5A2B));
                // The spearhead reaches 4 below the top of the staff, so it must come after it to
                // hide the joint.
                yield return (Shape.Polygon(new(half.MinX + 16, half.MinY + 22), new(half.MinX + 22, half.MinY + 36), new(half.MinX + 10, half.MinY + 36)), Rgba.Hex(0xC7CCD4));
                break;
        }
    }

    /// <summary>
    /// Traces the outline from the lower left over four spikes to the lower right, and the closing
    /// edge forms the base. The inner spikes rise 0.8h and the outer ones 0.55h; the base lies
    /// 0.25h below baseCenter, so the crown overlaps the brow.
    /// </summary>
    private static Shape Crown(Vector2 baseCenter, float r)
    {
        var w = r * 1.05f;
        var h = r * 0.85f;
        var y = baseCenter.Y;
        return Shape.Polygon(
            new(baseCenter.X - w, y + h * 0.25f), new(baseCenter.X - w, y - h * 0.55f), new(baseCenter.X - w * 0.55f, y - h * 0.1f),
            new(baseCenter.X - w * 0.3f, y - h * 0.8f), new(baseCenter.X, y - h * 0.2f), new(baseCenter.X + w * 0.3f, y - h * 0.8f),
            new(baseCenter.X + w * 0.55f, y - h * 0.1f), new(baseCenter.X + w, y - h * 0.55f), new(baseCenter.X + w, y + h * 0.25f));
    }
}
