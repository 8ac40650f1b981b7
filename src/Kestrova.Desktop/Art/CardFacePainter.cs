/*
 * Paints a whole card face in a fixed 200 by 280 design space. Paint lays the paper and edge,
 * hands the middle to the ace, pip or court painter by rank, and draws the two corner indexes last
 * so that they stay on top. The style's LargeIndex flag runs through all of it: bigger indexes
 * push the pips into a narrower field and the court panel into a narrower frame, so those measures
 * must change together.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Paints one card face: paper, corner indexes on both ends, then pips, an ace or a court panel.</summary>
internal static class CardFacePainter
{
    /// <summary>
    /// Design units rather than final pixels: CardBakeSize divides the chosen bake width by this to
    /// get its scale. With Height it keeps the 5 : 7 ratio of CardArt.CardSize.
    /// </summary>
    public const int Width = 200;
    public const int Height = 280;

    /// <summary>
    /// Indexed by rank, with a blank at 0 so that the ace is 1 and the king 13.
    /// </summary>
    internal static readonly string[] RankText = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    // Pip positions for 2..10 as (column 0..2, row 0..1); rows past the middle are drawn upside down.
    internal static readonly (int Column, float Row)[][] Layouts =
    [
        [], [],
        [(1, 0), (1, 1)],
        [(1, 0), (1, 0.5f), (1, 1)],
        [(0, 0), (2, 0), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (1, 0.5f), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (0, 0.5f), (2, 0.5f), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (1, 0.25f), (0, 0.5f), (2, 0.5f), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (1, 0.25f), (0, 0.5f), (2, 0.5f), (1, 0.75f), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (0, 1 / 3f), (2, 1 / 3f), (1, 0.5f), (0, 2 / 3f), (2, 2 / 3f), (0, 1), (2, 1)],
        [(0, 0), (2, 0), (1, 1 / 6f), (0, 1 / 3f), (2, 1 / 3f), (0, 2 / 3f), (2, 2 / 3f), (1, 5 / 6f), (0, 1), (2, 1)],
    ];

    /// <summary>
    /// Half extents one unit short of the canvas leave a gap of 1 on each side for the edge to be
    /// smoothed in.
    /// </summary>
    public static Shape Outline() => Shape.RoundedBox(new(Width / 2f, Height / 2f), new(Width / 2f - 1, Height / 2f - 1), 14);

    public static void Paint(Canvas canvas, FaceStyle style, char suit, int rank, ArtKit kit)
    {
        var card = Outline();
        var paper = PaperPaint(style, suit);
        canvas.Fill(card, paper);
        canvas.Fill(card.Outline(2), style.Edge);
        if (style.InnerFrame) canvas.Fill(card.Grow(-7).Outline(1.2f), style.Edge.WithAlpha(0.8f));

        if (rank == 1) PaintAce(canvas, style, suit, kit);
        else if (rank <= 10) PaintPips(canvas, style, suit, rank);
        else CourtPainter.Paint(canvas, style, suit, rank, CourtFrame(style));

        var center = new Vector2(Width / 2f, Height / 2f);
        PaintIndex(canvas, style, suit, rank, kit, Vector2.Zero, 0);
        // Turning half a turn about the origin and then moving by the full card size sends (21,
        // 25) to (179, 255), the opposite corner.
        PaintIndex(canvas, style, suit, rank, kit, center * 2, MathF.PI);
    }

    private static Paint PaperPaint(FaceStyle style, char suit)
    {
        // Mixes the paper towards the suit's ink by SuitTint, where 0 leaves the paper as it is.
        // The bottom takes 1.4 times as much, and alpha is set back to 1 because the mix blends
        // that too.
        var top = Vector4.Lerp(style.PaperTop, style.Ink(suit), style.SuitTint);
        var bottom = Vector4.Lerp(style.PaperBottom, style.Ink(suit), style.SuitTint * 1.4f);
        return Raster.Paint.Vertical(0, Height, top.WithAlpha(1), bottom.WithAlpha(1));
    }

    /// <summary>The rank and a small pip in a corner; the bottom corner is the same turned half a turn.</summary>
    private static void PaintIndex(Canvas canvas, FaceStyle style, char suit, int rank, ArtKit kit, Vector2 origin, float turn)
    {
        // Rotation must come before translation, or the origin itself would be swung round the
        // card's corner.
        var m = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(origin);
        Vector2 At(float x, float y) => Vector2.Transform(new(x, y), m);
        var ink = style.Ink(suit);
        var large = style.LargeIndex;
        var x = large ? 29f : 21f;
        var rankHeight = large ? 46f : 28f;
        var rankY = large ? 34f : 25f;
        var font = style.BoldIndex ? kit.Bold : kit.Regular;
        var text = RankText[rank];
        // Only "10" has two characters; its letters are drawn closer together to suit the narrow
        // column.
        font.Draw(canvas, text, At(x, rankY), rankHeight, ink, turn, maxWidth: large ? 42 : 30, tracking: text.Length > 1 ? -0.06f : 0);
        var pipHeight = large ? 28f : 19f;
        // Stacks the pip under the rank from half heights and a gap: 25 + 14 + 9.5 + 7 = 55.5
        // normally, 34 + 23 + 14 + 9 = 80 for the large index.
        var pipY = rankY + rankHeight / 2 + pipHeight / 2 + (large ? 9 : 7);
        canvas.Fill(Pips.Stamp(canvas, suit, pipHeight, turn), ink, At(x, pipY));
    }

    private static void PaintPips(Canvas canvas, FaceStyle style, char suit, int rank)
    {
        // The large index takes the corners, so its pips keep to a narrower field.
        var large = style.LargeIndex;
        // Columns stand at x 62, 100 and 138, or 70, 100 and 130 with the large index. Top and
        // bottom are equally far from the card's ends, so the layout stays balanced.
        float spread = large ? 30 : 38, top = large ? 62 : 50, bottom = Height - top;
        var height = (rank >= 9 ? 37f : 43f) - (large ? 6f : 0);
        var ink = style.Ink(suit);
        foreach (var (column, row) in Layouts[rank])
        {
            var x = Width / 2f + (column - 1) * spread;
            var y = top + (bottom - top) * row;
            // A row of exactly 0.5 stays upright; only those below the middle turn.
            var rotation = row > 0.5f ? MathF.PI : 0;
            canvas.Fill(Pips.Stamp(canvas, suit, height, rotation, softness: 2.5f), Rgba.Black.WithAlpha(0.10f), new(x, y + 1));
            canvas.Fill(Pips.Stamp(canvas, suit, height, rotation), PipPaint(ink, new(x, y), height), new(x, y));
        }
    }

    /// <summary>A faint top-down sheen so pips look printed with some depth rather than flat.</summary>
    private static Paint PipPaint(Vector4 ink, Vector2 center, float height) =>
        Raster.Paint.Vertical(center.Y - height / 2, center.Y + height / 2, ink.Shade(0.12f), ink.Shade(-0.12f));

    private static void PaintAce(Canvas canvas, FaceStyle style, char suit, ArtKit kit)
    {
        var center = new Vector2(Width / 2f, Height / 2f);
        var ink = style.Ink(suit);
        if (suit != 's')
        {
            var height = style.LargeIndex ? 88f : 100f;
            canvas.Fill(Pips.Stamp(canvas, suit, height, softness: 4), Rgba.Black.WithAlpha(0.12f), center + new Vector2(0, 2));
            canvas.Fill(Pips.Stamp(canvas, suit, height), PipPaint(ink, center, height), center);
            return;
        }
        // The ace of spades carries the deck's ornament: a medallion, a beaded ring and a large spade.
        var medallion = Shape.Circle(center, 66);
        canvas.Fill(medallion, Vector4.Lerp(style.PaperTop, style.Gold, 0.14f));
        canvas.Fill(medallion.Outline(2.2f), style.Gold);
        canvas.Fill(Shape.Circle(center, 58).Outline(1), style.Gold.WithAlpha(0.8f));
        // The beads sit at radius 62, midway between the rings at 58 and 66, and every third one
        // is larger, which makes 12 large beads of 36.
        for (var i = 0; i < 36; i++)
        {
            var a = i * MathF.Tau / 36;
            var dot = Shape.Circle(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62, i % 3 == 0 ? 2.2f : 1.3f);
            canvas.Fill(dot, style.Gold);
        }
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI / 4 + i * MathF.PI / 2;
            // The leaf is shaped at the origin and turned by its own angle so that its long axis
            // points outwards; at radius 76 with a half length of 9 it starts at 67, clear of the
            // medallion's 66.
            var leaf = Shape.Ellipse(Vector2.Zero, new(9, 3.5f)).At(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 76, 1, a);
            canvas.Fill(leaf, style.Gold);
        }
        var spade = Pips.Place('s', center + new Vector2(0, -4), 92);
        canvas.Fill(spade.At(new(0, 2.5f)), Rgba.Black.WithAlpha(0.18f), softness: 5);
        canvas.Fill(spade, PipPaint(ink, center, 92));
        canvas.Fill(Pips.Place('s', center + new Vector2(0, -8), 34), style.Gold.WithAlpha(0.85f));
        canvas.Fill(Pips.Place('s', center + new Vector2(0, -8), 34).Outline(1), ink.Shade(-0.3f));
        kit.Bold.Draw(canvas, "KESTROVA", center + new Vector2(0, 92), 8, style.Gold.Shade(-0.25f), tracking: 0.35f);
    }

    /// <summary>
    /// The large index needs a wider column at the side, so the panel starts at x 58 instead of 42.
    /// </summary>
    private static Box CourtFrame(FaceStyle style) =>
        style.LargeIndex ? new Box(58, 22, Width - 58, Height - 22) : new Box(42, 24, Width - 42, Height - 24);
}
