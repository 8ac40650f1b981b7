/*
 * Describes the round icons and the two hand-layout hints as art pieces, each holding a delegate
 * that paints it on demand. Pieces only lists them: no shape is built and no pixel drawn until
 * PictureSource runs a piece's delegate on a canvas. An icon is painted in layers, first the disc
 * with its shadow and gloss, then the pictogram, and for a switch that is off a stroke on top.
 * Later fills cover earlier ones, so the order of the calls is part of the look.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The screens' round icons, a white pictogram on a coloured disc, each switch also in grey with a stroke through
/// it for off; the hand-layout hints and the light behind the menu's logo. Two pixels per canvas unit.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Multiplies the icon size to get its pixels; the hints further down write both of their sizes
    /// out by hand in the same ratio of two to one.
    /// </summary>
    private const float Density = 2;
    /// <summary>
    /// Width and height alike, so an icon is baked at 104 × 2 = 208 pixels a side.
    /// </summary>
    private const float IconSize = 104;

    /// <summary>
    /// The dark half appears again as the bare number 0x7E8796, the matte of the off icons in
    /// Pieces; change both together or their edges blend towards another grey.
    /// </summary>
    private static readonly (Vector4 Light, Vector4 Dark) Grey = (Rgba.Hex(0xC3C9D2), Rgba.Hex(0x7E8796));

    /// <summary>
    /// An iterator: each piece is made as the caller asks for it, and enumerating again makes new
    /// ones.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        (string Name, Func<Shape> Symbol, uint Light, uint Dark)[] switches =
        [
            (ArtNames.IconMusic, Symbols.Note, 0xA67DF0, 0x5B34A8),
            (ArtNames.IconSound, Symbols.Speaker, 0x5CB4F5, 0x2068C8),
            (ArtNames.IconVibrate, Symbols.Vibrate, 0xF8B454, 0xC46A12),
        ];
        // The loop variables are fresh on each turn, so each delegate keeps its own symbol and
        // colours although it runs long after the loop has moved on.
        foreach (var (name, symbol, light, dark) in switches)
        {
            // The disc's dark colour doubles as the matte, the colour WriteRgba8 gives to fully
            // transparent pixels, so the rim filters towards the disc's own colour instead of
            // black.
            yield return Icon(name, c => PaintIcon(c, symbol(), Rgba.Hex(light), Rgba.Hex(dark)), dark);
            // The off picture is a separate piece under the same name plus the suffix, so whoever
            // looks it up must build the name the same way.
            yield return Icon(name + ArtNames.OffSuffix, c => PaintOff(c, symbol()), 0x7E8796);
        }
        (string Name, Func<Shape> Symbol, uint Light, uint Dark)[] icons =
        [
            (ArtNames.IconStretch, () => Symbols.Hand(spread: true), 0x4FD3BF, 0x14857A),
            (ArtNames.IconFixed, () => Symbols.Hand(spread: false), 0x4FD3BF, 0x14857A),
            (ArtNames.IconHowTo, Symbols.Book, 0x66D160, 0x2E9A3A),
            (ArtNames.IconScoring, Symbols.Sheet, 0x5CB4F5, 0x2068C8),
            (ArtNames.IconTheme, Symbols.Palette, 0xF58AB4, 0xB83A6E),
            (ArtNames.IconSettings, Symbols.Gear, 0x95A2BA, 0x46526B),
            (ArtNames.IconProgress, Symbols.Trophy, 0xFFD45A, 0xCC8508),
            (ArtNames.IconRate, () => Shape.Star(Vector2.Zero, 0.42f, 0.19f, 5).Grow(0.02f), 0xFFB547, 0xD9641A),
            (ArtNames.IconHome, Symbols.House, 0x95A2BA, 0x46526B),
            (ArtNames.CloseIcon, Symbols.Cross, 0xF47A6B, 0xC22F2F),
        ];
        // These have no off state, so each gives a single piece.
        foreach (var (name, symbol, light, dark) in icons)
            yield return Icon(name, c => PaintIcon(c, symbol(), Rgba.Hex(light), Rgba.Hex(dark)), dark);

        // White matte, because the cards in the hint are white at their edges.
        yield return new ArtPiece(ArtNames.Ui, ArtNames.HintStretch, 320, 220, new(160, 110), c => PaintHint(c, spread: true), Matte: Rgba.White);
        yield return new ArtPiece(ArtNames.Ui, ArtNames.HintFixed, 320, 220, new(160, 110), c => PaintHint(c, spread: false), Matte: Rgba.White);
    }

    /// <summary>
    /// The matte comes as a plain hex number and is converted here, so callers pass the same number
    /// they use for the dark colour.
    /// </summary>
    private static ArtPiece Icon(string name, Action<Canvas> paint, uint matte) =>
        new(ArtNames.Ui, name, (int)(IconSize * Density), (int)(IconSize * Density), new(IconSize, IconSize), paint, Matte: Rgba.Hex(matte));

    private static void PaintIcon(Canvas c, Shape symbol, Vector4 light, Vector4 dark)
    {
        Disc(c, light, dark);
        Pictogram(c, symbol, Rgba.White);
    }

    /// <summary>The switch turned off: grey, its pictogram paler, a stroke across it.</summary>
    private static void PaintOff(Canvas c, Shape symbol)
    {
        Disc(c, Grey.Light, Grey.Dark);
        Pictogram(c, symbol, Rgba.White.WithAlpha(0.75f));
        // Runs from upper left to lower right between 26% and 74% of each side, about 54 to 154 on
        // a 208-pixel icon.
        var stroke = Shape.Capsule(new(c.Width * 0.26f, c.Height * 0.26f), new(c.Width * 0.74f, c.Height * 0.74f), c.Width * 0.045f);
        // The wider dark copy goes down first; the red stroke then covers its middle and leaves a
        // border that parts it from the pictogram.
        c.Fill(stroke.Grow(c.Width * 0.025f), Grey.Dark.Shade(-0.2f));
        c.Fill(stroke, Rgba.Hex(0xE0463A));
    }

    /// <summary>
    /// Paints from back to front: a soft shadow 6 lower, the vertical gradient, a faint gloss on
    /// the upper half, then the pale rim, which has to come last to stay unbroken.
    /// </summary>
    private static void Disc(Canvas c, Vector4 light, Vector4 dark)
    {
        var center = c.Size / 2;
        // On a 208-wide canvas this is 104 - 6 = 98.
        var r = c.Width / 2f - 6;
        var disc = Shape.Circle(center, r);
        c.Fill(disc.At(new(0, 6)), Rgba.Black.WithAlpha(0.3f), softness: 8);
        c.Fill(disc, Paint.Vertical(center.Y - r, center.Y + r, light, dark));
        c.Fill(Shape.Ellipse(new(center.X, center.Y - r * 0.5f), new(r * 0.7f, r * 0.36f)), Rgba.White.WithAlpha(0.16f), softness: 6);
        c.Fill(disc.Outline(6), Rgba.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Expects a symbol about one unit in size drawn around the origin, and scales it to 56% of the
    /// canvas width, about 116 of 208. The shadow is the same shape 4 lower, painted first so the
    /// symbol covers it.
    /// </summary>
    private static void Pictogram(Canvas c, Shape symbol, Vector4 colour)
    {
        var shape = symbol.At(c.Size / 2, c.Width * 0.56f);
        c.Fill(shape.At(new(0, 4)), Rgba.Black.WithAlpha(0.25f), softness: 5);
        c.Fill(shape, colour);
    }

    /// <summary>Five little cards as the hand lies: across the table, or in a tight arc.</summary>
    private static void PaintHint(Canvas c, bool spread)
    {
        var card = Shape.RoundedBox(Vector2.Zero, new(26, 38), 6);
        for (var i = 0; i < 5; i++)
        {
            // Counts -2 to 2, so the middle card sits at the centre. On a 320 by 220 canvas the
            // spread cards stand at x = 44, 102, 160, 218 and 276. In the arc the first card is at
            // (116, 133), turned -0.4 radians, and the middle one at (160, 121), upright; y grows
            // downwards, so the outer cards hang lower.
            var offset = i - 2;
            var (at, turn) = spread
                ? (new Vector2(c.Width / 2f + offset * 58, c.Height * 0.55f), 0f)
                : (new Vector2(c.Width / 2f + offset * 22, c.Height * 0.55f + MathF.Abs(offset) * 6), offset * 0.2f);
            var placed = card.At(at, 1, turn);
            // Each card is finished before the next begins, so in the arc a card overlaps its left
            // neighbour.
            c.Fill(placed.At(new(0, 3)), Rgba.Black.WithAlpha(0.3f), softness: 4);
            c.Fill(placed, Rgba.White);
            c.Fill(placed.Outline(2), Rgba.Hex(0x9AA3B0));
            // The step of 10 towards the card's top is turned with the card, which keeps the pip
            // on the same spot of a tilted card; the pip itself stays upright.
            var pip = Pips.Place(i % 2 == 0 ? 's' : 'h', at + Vector2.Transform(new Vector2(0, -10), System.Numerics.Matrix3x2.CreateRotation(turn)), 22);
            c.Fill(pip, i % 2 == 0 ? Rgba.Hex(0x1E2230) : Rgba.Hex(0xD23A3A));
        }
    }
}
