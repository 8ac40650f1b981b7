/*
 * Lists the interface pictures as ArtPiece entries and paints them when their callbacks run.
 * Pieces is a lazy iterator; its entries mostly go through Piece, which turns canvas units into
 * pixels by Density, while a few build an ArtPiece directly with their own pixel size. The
 * callbacks therefore work in pixels, either taken from the canvas or fixed to suit the size given
 * beside the name. Shared painters cover the repeated looks and layer their fills from back to
 * front. The ArtKit serves the pieces with lettering: the place badges and the help icon.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Panels, buttons, bars and marks of the screens; baked at two pixels per canvas unit.</summary>
internal static class UiArt
{
    /// <summary>
    /// Piece multiplies sizes by this, but pixel numbers inside the painters, such as corner radii
    /// and stroke widths, do not follow it. Raising it would make corners and lines look thinner
    /// unless those are scaled too.
    /// </summary>
    private const float Density = 2;

    /// <summary>The rays of the result's burst; its painter turns them by whole gaps so their loop has no seam.</summary>
    public const int RayCount = 16;

    public static IEnumerable<ArtPiece> Pieces(ArtKit kit)
    {
        // The last argument is the border. Doubled to pixels it is 64, which clears the rounded
        // corner of PaintPanel, 2 pixels of margin plus a radius of 44.
        yield return Piece(ArtNames.Panel, 96, 96, c => PaintPanel(c, Rgba.Hex(0xFFFDF8), Rgba.Hex(0xF1EBDD), Rgba.Hex(0xD8CDB4)), new(32));
        yield return Piece(ArtNames.PanelDark, 96, 96, c => PaintPanel(c, Rgba.Hex(0x2C3446, 0.96f), Rgba.Hex(0x1A1F2B, 0.96f), Rgba.Hex(0x56627D)), new(32));
        yield return Piece(ArtNames.ButtonGreen, 160, 64, c => PaintButton(c, Rgba.Hex(0x5BCB55), Rgba.Hex(0x2E9A3A)), new(28));
        yield return Piece(ArtNames.ButtonBlue, 160, 64, c => PaintButton(c, Rgba.Hex(0x4FA8F0), Rgba.Hex(0x2068C8)), new(28));
        yield return Piece(ArtNames.ButtonRed, 160, 64, c => PaintButton(c, Rgba.Hex(0xF26B5B), Rgba.Hex(0xC22F2F)), new(28));
        yield return Piece(ArtNames.ButtonGrey, 160, 64, c => PaintButton(c, Rgba.Hex(0xC9CED6), Rgba.Hex(0x8A929E)), new(28));
        yield return Piece(ArtNames.Frame, 96, 96, c => c.Fill(Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(4), 40).Outline(4), Rgba.White), new(32), Rgba.White);
        yield return Piece(ArtNames.Circle, 64, 64, c => c.Fill(Shape.Circle(c.Size / 2, c.Width / 2f - 1), Rgba.White), matte: Rgba.White);
        yield return Piece(ArtNames.Ring, 64, 64, c => c.Fill(Shape.Circle(c.Size / 2, c.Width / 2f - 7).Outline(12), Rgba.White), matte: Rgba.White);
        // Built without Piece, so this flat white square is 4 pixels for 4 units.
        yield return new ArtPiece(ArtNames.Ui, ArtNames.White, 4, 4, new(4, 4), c => c.Paint(_ => Rgba.White), Matte: Rgba.White);
        yield return Piece(ArtNames.BarBackground, 64, 20, c =>
        {
            // The corner radius equals half the bar's height, which makes the ends full half
            // circles. BarFill does the same with an inset of 3 instead of 1, so a fill laid over
            // this bar at equal size leaves a 2-pixel rim.
            var bar = Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(1), c.Height / 2f - 1);
            c.Fill(bar, Paint.Vertical(0, c.Height, Rgba.Hex(0x0B0F16, 0.75f), Rgba.Hex(0x2A3242, 0.75f)));
            c.Fill(bar.Outline(2), Rgba.Hex(0x000000, 0.35f));
        }, new(10));
        yield return Piece(ArtNames.BarFill, 64, 20, c =>
        {
            var bar = Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(3), c.Height / 2f - 3);
            c.Fill(bar, Paint.Vertical(3, c.Height - 3, Rgba.Hex(0xFFFFFF), Rgba.Hex(0xC9CCD2)));
            c.Fill(Shape.RoundedBox(new(c.Width / 2f, c.Height * 0.33f), new(c.Width / 2f - 10, 3), 3), Rgba.White.WithAlpha(0.7f));
        }, new(10), Rgba.White);
        (uint Light, uint Dark)[] bars = [(0xFFE08A, 0xE09A10), (0x8FE388, 0x2E9A3A), (0x8CCBFF, 0x2068C8), (0xD7B2FF, 0x7A3FC8)];
        for (var i = 0; i < bars.Length; i++)
        {
            // Declared inside the loop, so each callback keeps its own colours. Capturing bars[i]
            // instead would read i after the loop had moved on.
            var (light, dark) = bars[i];
            // Names count from 1: the first pair of colours is BarFillPrefix followed by 1, the
            // last followed by 4.
            yield return Piece(ArtNames.BarFillPrefix + (i + 1), 64, 20, c => PaintBar(c, Rgba.Hex(light), Rgba.Hex(dark)), new(10), Rgba.Hex(dark));
        }
        // The border's first value is larger because of the tail: 44 units are 88 pixels, just
        // past the tail's right end at 84. The tail and this border have to change together.
        yield return Piece(ArtNames.Bubble, 120, 80, PaintBubble, new(44, 32, 24, 24), Rgba.White);
        yield return Piece(ArtNames.TurnMarker, 96, 96, c =>
        {
            // A radius of 0.4 of the width is 76.8 pixels, leaving about 19 to the edge for the
            // soft halo around the ring.
            var ring = Shape.Circle(c.Size / 2, c.Width * 0.4f);
            c.Fill(ring.Outline(10), Rgba.Hex(0xFFD45A, 0.55f), softness: 18);
            c.Fill(ring.Outline(6), Rgba.Hex(0xFFE9A0));
        }, matte: Rgba.Hex(0xFFD45A));
        yield return Piece(ArtNames.Crown, 96, 72, c => PaintSymbol(c, Symbols.Crown(), Rgba.Hex(0xFFE38A), Rgba.Hex(0xD8930F), 0.95f), matte: Rgba.Hex(0xD8930F));
        string[] places = ["1st", "2nd", "3rd", "4th"];
        (uint, uint)[] metals = [(0xFFE08A, 0xC48A14), (0xF1F4F8, 0x8C97A6), (0xE3A26B, 0x8A4B22), (0xA9C4E0, 0x4E6C8E)];
        for (var i = 0; i < 4; i++)
        {
            // Both arrays are read by the same index, so a place and its metal must stay in step.
            // The locals are fresh on each pass, which the callback relies on.
            var (place, metal) = (places[i], metals[i]);
            yield return Piece("badge_" + place, 96, 112, c => PaintPlace(c, kit, place, Rgba.Hex(metal.Item1), Rgba.Hex(metal.Item2)), matte: Rgba.Hex(metal.Item2));
        }
        // Baked at one pixel per unit, since it does not go through Piece. The box is 112 by 160
        // in a picture of 132 by 180, leaving 10 pixels on each side for the blur to spread into.
        yield return new ArtPiece(ArtNames.Ui, ArtNames.CardShadow, 132, 180, new(132, 180), c =>
            c.Fill(Shape.RoundedBox(c.Size / 2, new(56, 80), 10), Rgba.Black.WithAlpha(0.55f), softness: 14));
        // Size and outline come from CardFacePainter, so the mask keeps the card's silhouette if
        // that changes.
        yield return new ArtPiece(ArtNames.Ui, ArtNames.CardMask, CardFacePainter.Width, CardFacePainter.Height, CardArt.CardSize,
            c => c.Fill(CardFacePainter.Outline(), Rgba.Hex(0x3A3F4A, 0.55f)), Matte: Rgba.Hex(0x3A3F4A));
        yield return Piece(ArtNames.SpadeMark, 160, 160, PaintSpadeMark, matte: Rgba.Hex(0xFFE9A0));
        yield return Piece(ArtNames.Clock, 64, 64, c => PaintSymbol(c, Symbols.Clock(), Rgba.White, Rgba.Hex(0xE4E8EE), 0.8f), matte: Rgba.White);
        yield return Piece(ArtNames.PauseIcon, 64, 64, c => PaintRoundButton(c, Symbols.Pause()), matte: Rgba.Hex(0x1C2230));
        yield return Piece(ArtNames.SheetIcon, 64, 64, c => PaintRoundButton(c, Symbols.Sheet()), matte: Rgba.Hex(0x1C2230));
        yield return Piece(ArtNames.HelpIcon, 64, 64, c =>
        {
            // Passing null paints the bare disc, and the question mark is then drawn as text over
            // it. Swapping the two calls would bury the letter.
            PaintRoundButton(c, null);
            kit.Bold.Draw(c, "?", c.Size / 2, c.Height * 0.42f, Rgba.White);
        }, matte: Rgba.Hex(0x1C2230));
        yield return Piece(ArtNames.HintIcon, 64, 64, c => PaintRoundButton(c, Symbols.Bulb()), matte: Rgba.Hex(0x1C2230));
        yield return Piece(ArtNames.Star, 64, 64, c =>
            PaintSymbol(c, Shape.Star(Vector2.Zero, 0.5f, 0.22f, 5).Grow(0.03f), Rgba.Hex(0xFFE38A), Rgba.Hex(0xE09A10), 0.9f), matte: Rgba.Hex(0xE09A10));
        yield return Piece(ArtNames.Lock, 64, 64, c => PaintSymbol(c, Symbols.Lock(), Rgba.Hex(0xF3F5F8), Rgba.Hex(0xA8B0BC), 0.85f), matte: Rgba.Hex(0xA8B0BC));
        yield return Piece(ArtNames.Check, 64, 64, c =>
        {
            var disc = Shape.Circle(c.Size / 2, c.Width / 2f - 3);
            c.Fill(disc, Paint.Vertical(0, c.Height, Rgba.Hex(0x62D26A), Rgba.Hex(0x2A9A3C)));
            c.Fill(disc.Outline(3), Rgba.White);
            // Symbols are drawn at about unit size, so the second argument of At works as the size
            // in pixels, here 0.6 of the disc's canvas.
            c.Fill(Symbols.Check().At(c.Size / 2, c.Width * 0.6f), Rgba.White);
        }, matte: Rgba.Hex(0x2A9A3C));
        yield return Piece(ArtNames.Trophy, 160, 160, PaintTrophy, matte: Rgba.Hex(0xD8930F));
        yield return Piece(ArtNames.Rays, 256, 256, PaintRays, matte: Rgba.White);
        yield return Piece(ArtNames.MedalIcon, 64, 64, c => PaintRoundButton(c, Symbols.Medal()), matte: Rgba.Hex(0x1C2230));
    }

    /// <summary>
    /// Width, height and nothing else are scaled by Density: a 96 by 72 piece gets 192 by 144
    /// pixels. Border is handed on as given, in the units of the caller. An omitted border or matte
    /// arrives as a zero vector.
    /// </summary>
    private static ArtPiece Piece(string name, float width, float height, Action<Canvas> paint, Vector4 border = default, Vector4 matte = default) =>
        new(ArtNames.Ui, name, (int)(width * Density), (int)(height * Density), new(width, height), paint, border, matte);

    private static void PaintPanel(Canvas c, Vector4 top, Vector4 bottom, Vector4 edge)
    {
        var panel = Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(2), 44);
        c.Fill(panel, Paint.Vertical(0, c.Height, top, bottom));
        // Both lines are shrunk copies of the panel, so they follow its corners: a firm edge just
        // inside the rim and a fainter hairline 8 pixels in.
        c.Fill(panel.Grow(-1).Outline(3), edge);
        c.Fill(panel.Grow(-8).Outline(1.5f), edge.WithAlpha(0.45f));
    }

    private static void PaintButton(Canvas c, Vector4 light, Vector4 dark)
    {
        var half = c.Size / 2 - new Vector2(2);
        var lip = Shape.RoundedBox(c.Size / 2, half, 36);
        c.Fill(lip, dark.Shade(-0.35f));
        // Moving the body up by 5 and cutting its half height by 5 keeps its top level with the
        // lip and lifts its bottom by 10. On a 128-pixel canvas the lip ends at 126 and the body
        // at 116, so a dark strip shows as the button's thickness.
        var body = Shape.RoundedBox(c.Size / 2 - new Vector2(0, 5), half - new Vector2(0, 5), 34);
        c.Fill(body, Paint.Vertical(0, c.Height - 10, light, dark));
        // The radius equals the half height, giving a pill-shaped shine over the upper part of the
        // body.
        var gloss = Shape.RoundedBox(new(c.Width / 2f, c.Height * 0.28f), new(half.X - 16, c.Height * 0.14f), c.Height * 0.14f);
        c.Fill(gloss, Rgba.White.WithAlpha(0.28f));
        c.Fill(body.Outline(2.5f), light.Shade(0.35f).WithAlpha(0.8f));
    }

    private static void PaintBar(Canvas c, Vector4 light, Vector4 dark)
    {
        var bar = Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(3), c.Height / 2f - 3);
        c.Fill(bar, Paint.Vertical(3, c.Height - 3, light, dark));
        // A 6-pixel-high streak at a third of the height, stopping 10 pixels short of either side
        // so it stays clear of the round ends.
        c.Fill(Shape.RoundedBox(new(c.Width / 2f, c.Height * 0.33f), new(c.Width / 2f - 10, 3), 3), Rgba.White.WithAlpha(0.45f));
    }

    private static void PaintBubble(Canvas c)
    {
        var body = Shape.RoundedBox(new(c.Width / 2f, 64), new(c.Width / 2f - 4, 60), 36);
        // The tail's top edge at 110 lies inside the body, which ends at 124, so the union has no
        // gap. Its tip at 154 leaves room for the shadow, 4 pixels lower, on the 160-pixel canvas.
        // These are fixed pixels for that size.
        var tail = Shape.Polygon(new(40, 110), new(84, 110), new(36, 154));
        var bubble = body.SmoothUnion(tail, 6);
        c.Fill(bubble.At(new(0, 4)), Rgba.Black.WithAlpha(0.25f), softness: 6);
        c.Fill(bubble, Paint.Vertical(0, 150, Rgba.White, Rgba.Hex(0xEEF1F5)));
        c.Fill(bubble.Grow(-1).Outline(2.5f), Rgba.Hex(0xB9C2CF));
    }

    private static void PaintSymbol(Canvas c, Shape symbol, Vector4 light, Vector4 dark, float scale)
    {
        // Scaling by the shorter side keeps a symbol inside an oblong canvas: the crown, 192 by
        // 144 pixels, gets 144 * 0.95, about 137.
        var shape = symbol.At(c.Size / 2, MathF.Min(c.Width, c.Height) * scale);
        c.Fill(shape.At(new(0, 3)), Rgba.Black.WithAlpha(0.3f), softness: 5);
        // The gradient spans the shape's own bounds, so a low or small symbol still runs from full
        // light to full dark.
        c.Fill(shape, Paint.Vertical(shape.Bounds.MinY, shape.Bounds.MaxY, light, dark));
        c.Fill(shape.Outline(2), dark.Shade(-0.35f).WithAlpha(0.7f));
    }

    private static void PaintRoundButton(Canvas c, Shape? symbol)
    {
        var disc = Shape.Circle(c.Size / 2, c.Width / 2f - 3);
        c.Fill(disc, Paint.Vertical(0, c.Height, Rgba.Hex(0x36405A, 0.92f), Rgba.Hex(0x1C2230, 0.92f)));
        c.Fill(disc.Outline(4), Rgba.White.WithAlpha(0.85f));
        // The symbol is optional, for callers that draw their own mark on the disc afterwards.
        if (symbol is not null) c.Fill(symbol.At(c.Size / 2, c.Width * 0.5f), Rgba.White);
    }

    private static void PaintPlace(Canvas c, ArtKit kit, string place, Vector4 light, Vector4 dark)
    {
        // Width is used for both coordinates on purpose of layout: the canvas is taller than wide,
        // so the medal sits in the upper square and the ribbon ends hang below, down to about 207
        // of 224 pixels.
        var center = new Vector2(c.Width / 2f, c.Width / 2f);
        var r = c.Width * 0.4f;
        var ribbon = Rgba.Hex(0xC0392B);
        c.Fill(Shape.Polygon(center + new Vector2(-r * 0.7f, r * 0.3f), center + new Vector2(-r * 0.1f, r * 0.5f), center + new Vector2(-r * 0.45f, r * 1.45f), center + new Vector2(-r * 0.7f, r * 1.2f), center + new Vector2(-r, r * 1.35f)), ribbon.Shade(-0.1f));
        c.Fill(Shape.Polygon(center + new Vector2(r * 0.7f, r * 0.3f), center + new Vector2(r, r * 1.35f), center + new Vector2(r * 0.7f, r * 1.2f), center + new Vector2(r * 0.45f, r * 1.45f), center + new Vector2(r * 0.1f, r * 0.5f)), ribbon);
        var medal = Shape.Circle(center, r);
        c.Fill(medal.At(new(0, 4)), Rgba.Black.WithAlpha(0.3f), softness: 8);
        c.Fill(medal, Paint.Linear(center - new Vector2(r), center + new Vector2(r), light, dark));
        // The same gradient line with its colours swapped, which makes the inner disc look sunk
        // into the rim.
        c.Fill(Shape.Circle(center, r * 0.8f), Paint.Linear(center - new Vector2(r), center + new Vector2(r), dark, light));
        c.Fill(Shape.Circle(center, r * 0.8f).Outline(3), light.Shade(0.4f));
        // The width limit of 1.35 r is less than the inner disc's diameter of 1.6 r, so the
        // lettering stays inside it.
        kit.Bold.Draw(c, place, center, r * 0.62f, Rgba.White, maxWidth: r * 1.35f);
    }

    /// <summary>A gold cup with a star on its bowl and a soft glow behind it.</summary>
    private static void PaintTrophy(Canvas c)
    {
        var center = c.Size / 2;
        c.Fill(Shape.Circle(center, c.Width * 0.3f), Rgba.Hex(0xFFE38A, 0.45f), softness: c.Width * 0.3f);
        // The glow has to be down before this call, and the star and shine after it, or the cup
        // would cover them.
        PaintSymbol(c, Symbols.Trophy(), Rgba.Hex(0xFFE9A0), Rgba.Hex(0xC98510), 0.86f);
        var bowl = center + new Vector2(0, -c.Height * 0.12f);
        c.Fill(Shape.Star(bowl, c.Width * 0.1f, c.Width * 0.045f, 5), Rgba.White.WithAlpha(0.9f));
        c.Fill(Shape.Ellipse(center + new Vector2(-c.Width * 0.1f, -c.Height * 0.2f), new(c.Width * 0.04f, c.Height * 0.08f)), Rgba.White.WithAlpha(0.45f), softness: 6);
    }

    /// <summary>Rays fading out from the middle; tinted and turned by whoever draws them.</summary>
    private static void PaintRays(Canvas c)
    {
        var center = c.Size / 2;
        var radius = c.Width / 2f;
        // Alpha falls to 0 at the radius, where the rays end, so their blunt outer ends and the
        // picture's edge do not show.
        var fade = Paint.Radial(center, radius, Rgba.White.WithAlpha(0.95f), Rgba.White.WithAlpha(0));
        for (var i = 0; i < RayCount; i++)
        {
            // Sixteen rays stand 22.5 degrees apart. Each is about 13.7 degrees wide, from the
            // 0.12 half width at the rim, leaving gaps of nearly 9 degrees. Even spacing is what
            // lets a turn by whole gaps land on the same picture.
            var a = i * MathF.Tau / RayCount;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            c.Fill(Shape.Polygon(center + side * 3, center + dir * radius + side * radius * 0.12f, center + dir * radius - side * radius * 0.12f, center - side * 3), fade, softness: 3);
        }
        c.Fill(Shape.Circle(center, radius * 0.3f), Rgba.White.WithAlpha(0.6f), softness: radius * 0.3f);
    }

    private static void PaintSpadeMark(Canvas c)
    {
        var center = c.Size / 2;
        c.Fill(Shape.Circle(center, c.Width * 0.3f), Rgba.Hex(0xFFD45A, 0.5f), softness: c.Width * 0.35f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // Each ray is a triangle with its base at 0.2 of the width and its tip at 0.48, just
            // short of the canvas edge at 0.5.
            var ray = Shape.Polygon(center + dir * c.Width * 0.2f + side * 7, center + dir * c.Width * 0.48f, center + dir * c.Width * 0.2f - side * 7);
            c.Fill(ray, Rgba.Hex(0xFFE9A0, 0.7f));
        }
        var spade = Pips.Place('s', center, c.Width * 0.5f);
        // A blurred copy grown by 6 pixels leaves a bright rim around the dark spade, separating
        // it from the rays. It must be filled before the spade itself.
        c.Fill(spade.Grow(6), Rgba.Hex(0xFFE9A0), softness: 10);
        c.Fill(spade, Paint.Vertical(center.Y - c.Width * 0.25f, center.Y + c.Width * 0.25f, Rgba.Hex(0x3A3F52), Rgba.Hex(0x0E1018)));
        c.Fill(spade.Outline(4), Rgba.Hex(0xFFD45A));
    }
}
