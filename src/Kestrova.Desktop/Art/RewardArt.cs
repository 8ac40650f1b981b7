/*
 * Describes the reward pictures as named pieces, each pairing a size with a painter that runs only
 * when its delegate is called. Pieces yields them lazily through Piece, which works out the pixel
 * size. The painters lay their fills from back to front, so the order of the calls decides what
 * shows. The closed chest runs PaintBody and then PaintLid, the same painters that make the two
 * separate parts, and all three share ChestSize and a seam at 0.47 of the height, which keeps the
 * parts lined up.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The reward chest, closed and in its two parts for the opening animation, the light burst behind a new reward
/// and the card-shaped placeholder of a reward still to come.
/// </summary>
internal static class RewardArt
{
    /// <summary>
    /// Pixels per unit of size along each axis: the 180 × 150 chest becomes 360 × 300 pixels.
    /// </summary>
    private const float Density = 2;
    public static readonly Vector2 ChestSize = new(180, 150);

    private static readonly Vector4 WoodLight = Rgba.Hex(0xA8642F);
    private static readonly Vector4 WoodDark = Rgba.Hex(0x5A2F12);
    private static readonly Vector4 GoldLight = Rgba.Hex(0xFFE38A);
    private static readonly Vector4 GoldDark = Rgba.Hex(0xC4870F);

    public static IEnumerable<ArtPiece> Pieces(ArtKit kit)
    {
        yield return Piece(ArtNames.Chest, ChestSize, c =>
        {
            // The lid must come second: its hasp reaches down to 0.5 of the height, over the lock
            // plate that starts at 0.48.
            PaintBody(c);
            PaintLid(c);
        }, WoodDark);
        yield return Piece(ArtNames.ChestBody, ChestSize, PaintBody, WoodDark);
        yield return Piece(ArtNames.ChestLid, ChestSize, PaintLid, WoodDark);
        yield return Piece(ArtNames.LightRays, new(256, 256), PaintRays, Rgba.White);
        yield return Piece(ArtNames.RewardUnknown, CardArt.CardSize, c => PaintUnknown(c, kit), Rgba.Hex(0x1D2B4A));
    }

    private static ArtPiece Piece(string name, Vector2 size, Action<Canvas> paint, Vector4 matte) =>
        new(ArtNames.Ui, name, (int)(size.X * Density), (int)(size.Y * Density), size, paint, Matte: matte);

    /// <summary>The box below the lid's seam, at 46 % of the height: planks, two gold straps and the lock plate.</summary>
    private static void PaintBody(Canvas c)
    {
        var (w, h) = (c.Width, c.Height);
        // Spans 0.48 to 0.96 of the height (0.72 ± 0.24), the same range as the wood gradient and
        // the straps.
        var body = Shape.RoundedBox(new(w / 2f, h * 0.72f), new(w * 0.42f, h * 0.24f), 10);
        // The shadow is the body moved down by 6, filled first so that the wood hides all but its
        // soft rim.
        c.Fill(body.At(new(0, 6)), Rgba.Black.WithAlpha(0.35f), softness: 12);
        c.Fill(body, Paint.Vertical(h * 0.48f, h * 0.96f, WoodLight, WoodDark));
        for (var i = 1; i < 3; i++)
        {
            // The lines fall at 0.64 and 0.80 of the height, splitting the front into three equal
            // planks.
            var y = h * (0.48f + 0.16f * i);
            c.Fill(Shape.Rect(w * 0.1f, y - 1.5f, w * 0.8f, 3).Intersect(body), WoodDark.Shade(-0.25f).WithAlpha(0.6f));
        }
        Straps(c, h * 0.48f, h * 0.96f, body);
        // This rail covers the top ends of the straps, so it follows them; it begins at 0.47,
        // where the lid stops.
        c.Fill(Shape.Rect(w * 0.08f, h * 0.47f, w * 0.84f, h * 0.06f, 4), Paint.Vertical(h * 0.47f, h * 0.53f, GoldLight, GoldDark));
        c.Fill(body.Outline(4), WoodDark.Shade(-0.4f));
        var plate = Shape.RoundedBox(new(w / 2f, h * 0.58f), new(w * 0.09f, h * 0.1f), 8);
        c.Fill(plate.At(new(0, 3)), Rgba.Black.WithAlpha(0.3f), softness: 5);
        c.Fill(plate, Paint.Vertical(h * 0.48f, h * 0.68f, GoldLight, GoldDark));
        var hole = Shape.Circle(new(w / 2f, h * 0.56f), w * 0.022f)
            .Union(Shape.Polygon(new(w / 2f - w * 0.014f, h * 0.57f), new(w / 2f + w * 0.014f, h * 0.57f), new(w / 2f + w * 0.022f, h * 0.63f), new(w / 2f - w * 0.022f, h * 0.63f)));
        c.Fill(hole, Rgba.Hex(0x3A2206));
    }

    /// <summary>The rounded lid above the seam; in the animation it tips up from its back edge.</summary>
    private static void PaintLid(Canvas c)
    {
        var (w, h) = (c.Width, c.Height);
        // Cutting the ellipse along its own centre line keeps the upper half, whose top is at 0.07
        // of the height.
        var dome = Shape.Ellipse(new(w / 2f, h * 0.47f), new(w * 0.44f, h * 0.4f)).Intersect(Shape.Rect(0, 0, w, h * 0.47f));
        var lid = dome.Union(Shape.Rect(w * 0.06f, h * 0.36f, w * 0.88f, h * 0.11f, 6));
        c.Fill(lid, Paint.Vertical(h * 0.08f, h * 0.47f, WoodLight.Shade(0.15f), WoodDark));
        c.Fill(Shape.Ellipse(new(w * 0.38f, h * 0.2f), new(w * 0.2f, h * 0.06f)).Intersect(lid), Rgba.White.WithAlpha(0.16f), softness: 10);
        Straps(c, h * 0.05f, h * 0.47f, lid);
        c.Fill(Shape.Rect(w * 0.06f, h * 0.4f, w * 0.88f, h * 0.07f, 4), Paint.Vertical(h * 0.4f, h * 0.47f, GoldLight, GoldDark));
        c.Fill(lid.Outline(4), WoodDark.Shade(-0.4f));
        var hasp = Shape.RoundedBox(new(w / 2f, h * 0.44f), new(w * 0.05f, h * 0.06f), 5);
        c.Fill(hasp, Paint.Vertical(h * 0.38f, h * 0.5f, GoldLight, GoldDark));
    }

    /// <summary>
    /// Clipping to within lets a caller pass a range taller than the shape: the lid passes 0.05 as
    /// the top, yet a strap's centre line meets the dome only near 0.15. Both callers get the same
    /// x positions, so the straps run on across the seam.
    /// </summary>
    private static void Straps(Canvas c, float top, float bottom, Shape within)
    {
        foreach (var x in new[] { 0.24f, 0.76f })
        {
            var strap = Shape.Rect(c.Width * x - c.Width * 0.035f, top, c.Width * 0.07f, bottom - top).Intersect(within);
            c.Fill(strap, Paint.Vertical(top, bottom, GoldLight, GoldDark));
            c.Fill(strap.Outline(1.5f), GoldDark.Shade(-0.3f));
        }
    }

    /// <summary>Sixteen soft rays, brightest at the centre; the screen tints and turns them.</summary>
    private static void PaintRays(Canvas c)
    {
        var centre = c.Size / 2;
        var reach = c.Width / 2f;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Perpendicular to the ray, and half its outer width. Neighbouring rays end about 0.38
            // of the reach apart and their half widths add up to 0.26, so gaps stay between them.
            var side = new Vector2(-dir.Y, dir.X) * reach * (i % 2 == 0 ? 0.16f : 0.1f);
            var ray = Shape.Polygon(centre + dir * reach * 0.08f, centre + dir * reach * 0.98f + side, centre + dir * reach * 0.98f - side);
            c.Fill(ray, Paint.Radial(centre, reach, Rgba.White.WithAlpha(0.9f), Rgba.White.WithAlpha(0)), softness: 8);
        }
        // Fills the middle, which the rays leave open by starting at 0.08 of the reach. Its alpha
        // falls to zero at the circle's own radius, so no rim shows.
        c.Fill(Shape.Circle(centre, reach * 0.35f), Paint.Radial(centre, reach * 0.35f, Rgba.White, Rgba.White.WithAlpha(0)), softness: reach * 0.3f);
    }

    /// <summary>A card of deep blue with a gold question mark: a reward not opened yet.</summary>
    private static void PaintUnknown(Canvas c, ArtKit kit)
    {
        var card = Shape.RoundedBox(c.Size / 2, c.Size / 2 - new Vector2(3), c.Width * 0.09f);
        c.Fill(card, Paint.Vertical(0, c.Height, Rgba.Hex(0x3B4F7E), Rgba.Hex(0x1D2B4A)));
        // A negative Grow shrinks the card, so this line runs 10 inside its edge.
        c.Fill(card.Grow(-10).Outline(3), Rgba.Hex(0xFFD45A, 0.55f));
        c.Fill(Shape.Circle(c.Size / 2, c.Width * 0.3f), Rgba.Hex(0xFFD45A, 0.12f), softness: c.Width * 0.2f);
        kit.Bold.Draw(c, "?", c.Size / 2, c.Height * 0.36f, Paint.Vertical(c.Height * 0.3f, c.Height * 0.7f, GoldLight, GoldDark));
    }
}
