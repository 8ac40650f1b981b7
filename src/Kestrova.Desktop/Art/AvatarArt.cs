/*
 * Describes each avatar as a row of colours and features and turns every row into two pictures to
 * bake, eyes open and eyes shut. Pieces only wraps Draw in a delegate, so no painting happens
 * until a bake hands that delegate a canvas. Draw lays flat shapes over one another from back to
 * front, which makes the order of its fills part of the picture. It changes no static state;
 * everything a bake varies by comes in through its arguments.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>Fourteen friendly character busts on round coloured grounds, one per computer player look.</summary>
internal static class AvatarArt
{
    /// <summary>
    /// Baked at one pixel a unit, as the pieces are not sized to the window: 192 pixels across 128
    /// canvas units, or 1.5 pixels per canvas unit.
    /// </summary>
    private const int Pixels = 192;
    private static readonly Vector2 CanvasSize = new(128, 128);

    private enum Hair { Short, Long, Bun, Bald, Curly, Cap, Spiky }

    /// <summary>
    /// Some colours serve twice: HairColor also paints beard and brows, and Shirt also paints the
    /// cap.
    /// </summary>
    private sealed record Look(uint Ground, uint Skin, uint HairColor, Hair Hair, uint Shirt, bool Glasses = false, bool Beard = false);

    /// <summary>
    /// Position is identity: the row at index 0 becomes picture "1", so inserting or reordering
    /// rows renumbers the avatars after them. ArtNames.AvatarCount states the same count separately
    /// and has to be kept in step.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(0x4FA3E0, 0xF2C9A5, 0x3B2416, Hair.Short, 0xE94F4F),
        new(0xF29E4C, 0xE0AC84, 0x1C1C1C, Hair.Long, 0x2E86AB),
        new(0x6CC28A, 0x8D5A3B, 0x121212, Hair.Curly, 0xF2C14E),
        new(0xB07CD8, 0xF5D5BD, 0xD9A441, Hair.Bun, 0x3FA36B, Glasses: true),
        new(0xE66F6F, 0xC68B62, 0x2A1A10, Hair.Cap, 0x34495E),
        new(0x5BC0BE, 0xF1C7A0, 0x8A8A8A, Hair.Bald, 0x8E44AD, Glasses: true, Beard: true),
        new(0xF4C542, 0xFAD9C1, 0xB5471F, Hair.Spiky, 0x1E6FB8),
        new(0x7D8CE0, 0x6B4430, 0x0E0E0E, Hair.Short, 0xF08A24, Beard: true),
        new(0xE58BB5, 0xF3CFB3, 0x5A3420, Hair.Long, 0x6A4C93),
        new(0x58B368, 0xD9A27A, 0x2B2B2B, Hair.Bun, 0xD1495B),
        new(0xF07F4F, 0xF6D2B8, 0xE3C16F, Hair.Curly, 0x2C7DA0, Glasses: true),
        new(0x4E6E9E, 0xB7825E, 0x3C2A1E, Hair.Spiky, 0xE9C46A),
        new(0xC7A46B, 0xF0C8A8, 0x6E6E6E, Hair.Short, 0x2A9D8F, Glasses: true, Beard: true),
        new(0x9C6ADE, 0x7A4E36, 0x161616, Hair.Cap, 0xF25C54),
    ];

    /// <summary>Each look twice: eyes open, and shut for the blink of the idle animation.</summary>
    public static IEnumerable<ArtPiece> Pieces() =>
        Looks.SelectMany((look, i) =>
        {
            var name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The matte gives the transparent corners the ground's colour, so filtering at the
            // disc's edge doesn't pull in an unrelated one.
            return new[] { false, true }.Select(shut => new ArtPiece(ArtNames.Avatars, shut ? name + ArtNames.BlinkSuffix : name,
                Pixels, Pixels, CanvasSize, canvas => Draw(canvas, look, shut), Matte: Rgba.Hex(look.Ground)));
        });

    private static void Draw(Canvas canvas, Look look, bool eyesShut)
    {
        // Coordinates below are on a 100 by 100 grid with y growing downwards; s is 1.92, so P(50,
        // 50) is pixel (96, 96).
        const float s = Pixels / 100f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var disc = Shape.Circle(P(50, 50), 48 * s);
        var ground = Rgba.Hex(look.Ground);
        var skin = Rgba.Hex(look.Skin);
        var hair = Rgba.Hex(look.HairColor);
        var shirt = Rgba.Hex(look.Shirt);
        canvas.Fill(disc, Paint.Vertical(0, Pixels, ground.Shade(0.2f), ground.Shade(-0.15f)));
        // For shapes that may leave the disc: the shirt's ellipse reaches y 134, far below the
        // canvas.
        void Clipped(Shape shape, Paint paint) => canvas.Fill(shape.Intersect(disc), paint);

        var head = P(50, 44);
        // Long hair needs this back part under neck and face; its fringe comes later, shared with
        // Short.
        if (look.Hair == Hair.Long) Clipped(Shape.RoundedBox(P(50, 52), new(24 * s, 28 * s), 18 * s), hair);
        Clipped(Shape.Ellipse(P(50, 104), new(40 * s, 30 * s)), Paint.Vertical(76 * s, Pixels, shirt.Shade(0.1f), shirt.Shade(-0.2f)));
        Clipped(Shape.Polygon(P(42, 74), P(58, 74), P(50, 84)), skin.Shade(-0.1f));
        Clipped(Shape.Rect(44 * s, 58 * s, 12 * s, 16 * s, 4 * s), skin.Shade(-0.12f));
        // Ears go before the head, which spans x 29 to 71 and hides their inner halves.
        canvas.Fill(Shape.Circle(P(29, 46), 5 * s), skin.Shade(-0.05f));
        canvas.Fill(Shape.Circle(P(71, 46), 5 * s), skin.Shade(-0.05f));
        canvas.Fill(Shape.Ellipse(head, new(21 * s, 24 * s)), skin);
        // Subtracting the higher ellipse leaves a crescent, from y 59 to 71 at the middle, which
        // keeps the mouth clear.
        if (look.Beard)
            canvas.Fill(Shape.Ellipse(P(50, 58), new(19 * s, 13 * s)).Subtract(Shape.Ellipse(P(50, 52), new(11 * s, 7 * s))), hair);

        // Drawn over the head but under brows and glasses. There is no default case, so a new Hair
        // value would paint nothing here.
        switch (look.Hair)
        {
            case Hair.Short or Hair.Long:
                canvas.Fill(Shape.Ellipse(P(50, 31), new(23 * s, 14 * s)).Subtract(Shape.Ellipse(P(58, 44), new(20 * s, 9 * s))), hair);
                break;
            case Hair.Bun:
                canvas.Fill(Shape.Circle(P(50, 16), 9 * s), hair);
                canvas.Fill(Shape.Ellipse(P(50, 31), new(22 * s, 13 * s)).Subtract(Shape.Ellipse(P(50, 43), new(19 * s, 8 * s))), hair);
                break;
            case Hair.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Angles run from 1.05π to 1.93π; with y downwards the sine is negative there,
                    // so the nine curls arch over the head.
                    var a = MathF.PI * (1.05f + i * 0.11f);
                    canvas.Fill(Shape.Circle(head + new Vector2(MathF.Cos(a) * 21, MathF.Sin(a) * 20) * s, 8 * s), hair);
                }
                break;
            case Hair.Cap:
                canvas.Fill(Shape.Ellipse(P(50, 30), new(23 * s, 14 * s)).Intersect(Shape.Rect(0, 0, Pixels, 32 * s)), hair);
                canvas.Fill(Shape.RoundedBox(P(50, 31), new(22 * s, 10 * s), 9 * s).Intersect(Shape.Rect(0, 0, Pixels, 31 * s)), shirt.Shade(-0.15f));
                canvas.Fill(Shape.RoundedBox(P(58, 31), new(20 * s, 3 * s), 3 * s), shirt.Shade(-0.3f));
                break;
            case Hair.Spiky:
                // The last point, at y 30, lifts the lower edge between the sides at y 38 and
                // bares the forehead.
                canvas.Fill(Shape.Polygon(P(28, 38), P(30, 20), P(38, 26), P(44, 13), P(51, 23), P(59, 12), P(64, 24), P(72, 20), P(72, 38), P(50, 30)), hair);
                break;
            case Hair.Bald:
                canvas.Fill(Shape.Ellipse(P(30, 40), new(4 * s, 8 * s)), hair);
                canvas.Fill(Shape.Ellipse(P(70, 40), new(4 * s, 8 * s)), hair);
                break;
        }

        var eye = Rgba.Hex(0x2A2226);
        if (eyesShut)
        {
            // The lids are centred on x 42 and 58 like the open eyes, so swapping the two pictures
            // doesn't shift the gaze.
            canvas.Fill(Shape.Capsule(P(39.5f, 47), P(44.5f, 47), 0.9f * s), eye);
            canvas.Fill(Shape.Capsule(P(55.5f, 47), P(60.5f, 47), 0.9f * s), eye);
        }
        else
        {
            canvas.Fill(Shape.Ellipse(P(42, 46), new(2.4f * s, 3 * s)), eye);
            canvas.Fill(Shape.Ellipse(P(58, 46), new(2.4f * s, 3 * s)), eye);
            canvas.Fill(Shape.Circle(P(42.8f, 45), 0.8f * s), Rgba.White);
            canvas.Fill(Shape.Circle(P(58.8f, 45), 0.8f * s), Rgba.White);
        }
        canvas.Fill(Shape.Capsule(P(38, 40), P(45, 39), 1.1f * s), hair.Shade(-0.1f));
        canvas.Fill(Shape.Capsule(P(55, 39), P(62, 40), 1.1f * s), hair.Shade(-0.1f));
        canvas.Fill(Shape.Circle(P(37, 53), 4 * s), Rgba.Hex(0xF08080).WithAlpha(0.35f));
        canvas.Fill(Shape.Circle(P(63, 53), 4 * s), Rgba.Hex(0xF08080).WithAlpha(0.35f));
        // Keeping only the ring's part below y 54 turns a full circle into a smile.
        var smile = Shape.Circle(P(50, 50), 8 * s).Outline(2 * s).Intersect(Shape.Rect(0, 54 * s, Pixels, 10 * s));
        canvas.Fill(smile, Rgba.Hex(0x9B3D3D));
        if (look.Glasses)
        {
            var frame = Rgba.Hex(0x222222);
            canvas.Fill(Shape.RoundedBox(P(42, 46), new(6.5f * s, 5 * s), 2.5f * s).Outline(1.6f * s), frame);
            canvas.Fill(Shape.RoundedBox(P(58, 46), new(6.5f * s, 5 * s), 2.5f * s).Outline(1.6f * s), frame);
            canvas.Fill(Shape.Capsule(P(48.5f, 45), P(51.5f, 45), 0.8f * s), frame);
        }
        // Last, so the rim covers the clipped edges of shirt and hair.
        canvas.Fill(disc.Outline(2.5f * s), Rgba.White.WithAlpha(0.9f));
    }
}
