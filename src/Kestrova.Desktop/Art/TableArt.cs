/*
 * Paints table backgrounds from a list of designs, a design being a ground kind with a light and a
 * dark colour. Pieces and SceneLayers hand out ArtPiece entries whose callbacks call Draw, which
 * first works out a colour per pixel and then lays that ground's shapes on top. The still flag
 * decides whether the parts that move in a scene are painted in or left out. A design's index is
 * both its name and its noise seed, so a still and its scene ground get the same noise. Fill order
 * is depth order: later shapes cover earlier ones.
 */
using System.Numerics;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Spades;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Table backgrounds: eight felt, wood and leather grounds, and a still picture for each of the six animated
/// scenes, which the screens show as thumbnails. The scenes' moving parts are drawn every frame over a ground of
/// their own (<see cref="SceneLayers"/>): the still without what moves. Baked at half the canvas resolution;
/// grain and soft light need no more.
/// </summary>
internal static class TableArt
{
    /// <summary>
    /// The painters measure in these pixels, not in CanvasSize units. Many positions are fractions
    /// of them, but the branch, the sun's radius and the wave heights are plain pixel numbers and
    /// would not follow a change here.
    /// </summary>
    private const int Width = 360;
    private const int Height = 640;
    private static readonly Vector2 CanvasSize = new(720, 1280);

    private enum Ground { Felt, Wood, Leather, Night, Ocean, Sunset, Forest, Aurora, Sakura }

    /// <summary>
    /// Both colours are packed as 0xRRGGBB and become vectors through Rgba.Hex when the picture is
    /// painted.
    /// </summary>
    private sealed record Design(Ground Ground, uint Light, uint Dark);

    /// <summary>
    /// Order matters: the index becomes the name and the seed, ThemeBackground.FirstScene has to
    /// land on the first animated row (Night, index 8) and ArtNames.SunsetScene on the sunset
    /// (index 10). A row inserted in the middle renames and reseeds the rows after it.
    /// </summary>
    private static readonly Design[] Designs =
    [
        new(Ground.Felt, 0x2E8B57, 0x0E3B24),
        new(Ground.Felt, 0x2F6DB5, 0x0D2547),
        new(Ground.Felt, 0xA8323E, 0x3D0E14),
        new(Ground.Felt, 0x6F46A8, 0x241338),
        new(Ground.Wood, 0xA8703E, 0x4A2A12),
        new(Ground.Felt, 0x3C424C, 0x111317),
        new(Ground.Felt, 0x1F8C8A, 0x093534),
        new(Ground.Leather, 0x7B4A2C, 0x2A160B),
        new(Ground.Night, 0x27407A, 0x070B1F),
        new(Ground.Ocean, 0x2BA5C9, 0x0A3556),
        new(Ground.Sunset, 0xF6A15B, 0x4B2157),
        new(Ground.Forest, 0x5E9C58, 0x12301A),
        new(Ground.Aurora, 0x39D6A0, 0x0B1430),
        new(Ground.Sakura, 0xF7C6D3, 0x7A3E6B),
    ];

    /// <summary>The part of the sunset in front of its sun and clouds: the hills, from this height of the picture down.</summary>
    public const float HillsTop = 0.55f;

    /// <summary>
    /// Select is lazy and only wraps a design in a callback, so listing the pieces paints nothing.
    /// The lambda's own i is fresh for each design and can be captured as it is.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces() =>
        Designs.Select((design, i) => new ArtPiece(ArtNames.Tables, Name(i), Width, Height, CanvasSize, canvas => Draw(canvas, design, i, still: true)));

    /// <summary>The grounds of the moving scenes, and the sunset's hills, which pass in front of its sun.</summary>
    public static IEnumerable<ArtPiece> SceneLayers()
    {
        for (var i = ThemeBackground.FirstScene; i < Designs.Length; i++)
        {
            // A for loop has one i shared by every closure, so a callback run after the loop moved
            // on would see a later value. The copies pin this piece's design and seed.
            var (design, seed) = (Designs[i], i);
            yield return new ArtPiece(ArtNames.SceneGrounds, Name(i), Width, Height, CanvasSize, canvas => Draw(canvas, design, seed, still: false));
        }
        var sunset = Designs[ArtNames.SunsetScene];
        // With Height 640 the cut is at pixel 352, leaving a picture 288 high. The highest crest
        // can reach 640 * 0.68 - 26, about 409, so the cut takes nothing off the hills. Raising
        // the hills or HillsTop has to keep that gap.
        var top = (int)(Height * HillsTop);
        // The canvas height shrinks by the same fraction as the pixels, 1280 * 0.45 = 576, which
        // keeps the scale of the full picture. Shifting by -top moves the first row from 435 to
        // 83, its right place within the cropped picture.
        yield return new ArtPiece(ArtNames.SceneGrounds, ArtNames.SunsetHills, Width, Height - top, CanvasSize with { Y = CanvasSize.Y * (1 - HillsTop) },
            canvas => Hills(canvas, Rgba.Hex(sunset.Dark), -top), Matte: Rgba.Hex(sunset.Dark));
    }

    private static string Name(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A whole picture when <paramref name="still"/>, else the ground the moving parts are drawn over.</summary>
    private static void Draw(Canvas canvas, Design design, int seed, bool still)
    {
        var light = Rgba.Hex(design.Light);
        var dark = Rgba.Hex(design.Dark);
        var center = new Vector2(Width / 2f, Height * 0.45f);
        canvas.Paint(p =>
        {
            // Night, Ocean, Sunset, Forest and Sakura share the default sky and differ in colours
            // and in the shapes added below. A new ground kind would also land here, and get no
            // shapes until the second switch names it.
            var c = design.Ground switch
            {
                Ground.Wood => Wood(p, light, dark, seed),
                Ground.Leather => Leather(p, light, dark, seed),
                Ground.Felt => Felt(p, light, dark, center, seed),
                // The aurora's own light is in its curtains; its sky stays night.
                Ground.Aurora => Sky(p, Vector4.Lerp(dark, light, 0.3f), dark, seed),
                _ => Sky(p, light, dark, seed),
            };
            // Vignette: corners fall off into shadow so the cards in the middle stand out.
            var v = Vector2.Distance(p, center) / (Height * 0.62f);
            // The bottom corners lie about 395 pixels from the centre, so v is near 1 and they
            // keep about half their brightness. The clamp at 1.3 holds the factor above 0.1, so it
            // cannot turn negative. Alpha is forced to 1, whatever the ground returned.
            return new Vector4(new Vector3(c.X, c.Y, c.Z) * (1 - 0.5f * MathF.Pow(Math.Clamp(v, 0, 1.3f), 2.2f)), 1);
        });
        switch (design.Ground)
        {
            case Ground.Night:
                Moon(canvas);
                if (still) Stars(canvas, seed, 140);
                break;
            case Ground.Ocean:
                Sea(canvas, light, dark);
                if (still) Swells(canvas, light);
                break;
            case Ground.Sunset:
                // The moving scene's ground is bare sky: the sun is left to the scene, and the
                // hills come as a separate piece from SceneLayers so that they can be drawn in
                // front of it.
                if (!still) break;
                Sun(canvas, light);
                Hills(canvas, dark, 0);
                break;
            case Ground.Forest:
                Trees(canvas, dark, seed);
                break;
            case Ground.Aurora:
                // The stars stay in both versions. They go down before the curtains, which glow
                // over them, and the ridge comes last to cover the foot of the sky.
                Stars(canvas, seed, 70);
                if (still) Curtains(canvas, light);
                Ridge(canvas, dark);
                break;
            case Ground.Sakura:
                Branch(canvas, dark);
                if (still) Petals(canvas, seed);
                canvas.Fill(Shape.Rect(-2, Height * 0.82f, Width + 4, Height), dark.Shade(-0.3f).WithAlpha(0.5f), softness: 60);
                break;
        }
    }

    private static Vector4 Felt(Vector2 p, Vector4 light, Vector4 dark, Vector2 center, int seed)
    {
        // Glow is 1 at the centre and reaches 0 at 480 pixels. In a bottom corner it is about
        // 0.18, which mixes in 0.35 + 0.65 * 0.18, or about 47 percent, of the light colour before
        // the vignette.
        var glow = 1 - Math.Clamp(Vector2.Distance(p, center) / (Height * 0.75f), 0, 1);
        var c = Vector4.Lerp(dark, light, 0.35f + 0.65f * glow);
        // Hash gives single-pixel fibre and Fractal wider blotches. Subtracting 0.5 lets the grain
        // darken as well as lighten, and one value for the three channels leaves the hue alone.
        var grain = (Noise.Hash((int)p.X, (int)p.Y, seed) - 0.5f) * 0.05f + (Noise.Fractal(p / 9, 3, seed) - 0.5f) * 0.07f;
        return c + new Vector4(grain, grain, grain, 0);
    }

    private static Vector4 Wood(Vector2 p, Vector4 light, Vector4 dark, int seed)
    {
        // Planks are 60 pixels wide, six across the picture. The plank number feeds the noise
        // offset, the ring phase and the tone, so the grain breaks at a seam instead of running
        // through it.
        var plank = (int)MathF.Floor(p.X / 60);
        // Y is divided by 160 but X by 40, which stretches the noise lengthwise so the grain runs
        // down the plank.
        var warp = Noise.Fractal(new Vector2(p.X / 40, p.Y / 160 + plank * 7.3f), 3, seed) * 6;
        var ring = 0.5f + 0.5f * MathF.Sin((p.X + warp * 4) * 0.55f + plank * 2.1f + Noise.Value(new(p.Y / 90, plank), seed) * 4);
        var tone = 0.45f + 0.2f * Noise.Hash(plank, 0, seed) + 0.25f * ring;
        var c = Vector4.Lerp(dark, light, tone);
        // Floor puts p.X at or after the plank's left edge, so the dark seam falls on that edge
        // alone, about two pixels wide.
        var seam = MathF.Abs(p.X - (plank * 60 + 0.5f)) < 1.2f ? 0.55f : 1f;
        return new Vector4(new Vector3(c.X, c.Y, c.Z) * seam, 1);
    }

    private static Vector4 Leather(Vector2 p, Vector4 light, Vector4 dark, int seed)
    {
        var pebble = Noise.Fractal(p / 3.5f, 2, seed);
        var tone = 0.5f + 0.35f * (1 - Math.Clamp(MathF.Abs(p.Y - Height * 0.45f) / Height, 0, 1)) + (pebble - 0.5f) * 0.25f;
        return Vector4.Lerp(dark, light, tone);
    }

    private static Vector4 Sky(Vector2 p, Vector4 light, Vector4 dark, int seed)
    {
        // Dark at the top, light at the foot. Haze shifts the mixing point rather than the colour,
        // so the gradient bends into soft bands, and the clamp stops it overshooting either end.
        var t = p.Y / Height;
        var haze = (Noise.Fractal(p / 70, 4, seed) - 0.5f) * 0.25f;
        return Vector4.Lerp(dark, light, Math.Clamp(t + haze, 0, 1));
    }

    private static void Stars(Canvas canvas, int seed, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The second Hash argument picks a separate stream for x, y, size and brightness, so
            // these do not move together and a seed repeats the same sky. The factor 0.8 keeps
            // stars out of the bottom fifth.
            var p = new Vector2(Noise.Hash(i, 1, seed) * Width, Noise.Hash(i, 2, seed) * Height * 0.8f);
            var size = 0.5f + Noise.Hash(i, 3, seed) * 1.3f;
            canvas.Fill(Shape.Circle(p, size * 2.5f), Rgba.White.WithAlpha(0.12f), softness: 3);
            canvas.Fill(Shape.Circle(p, size), Rgba.White.WithAlpha(0.55f + 0.45f * Noise.Hash(i, 4, seed)));
        }
    }

    private static void Swells(Canvas canvas, Vector4 light)
    {
        for (var i = 0; i < 9; i++)
        {
            var y = Height * (0.35f + i * 0.075f);
            var phase = i * 1.7f;
            // A field is negative inside the shape, here everything below the wave. Each swell
            // therefore tints all the water beneath it, and the nine translucent layers build up
            // towards the foot.
            var wave = Shape.Field(canvas.Frame, p => (y + 9 * MathF.Sin(p.X / 38 + phase) - p.Y) * 0.9f);
            canvas.Fill(wave, light.Shade(-0.25f - i * 0.06f).WithAlpha(0.45f));
        }
    }

    private static void Sun(Canvas canvas, Vector4 light)
    {
        // The centre is at 396.8 and the disc ends near 455, while the first hill's crest at
        // mid-width is near 449, so the hills cover just the sun's lower rim.
        var sun = new Vector2(Width * 0.5f, Height * 0.62f);
        canvas.Fill(Shape.Circle(sun, 120), light.Shade(0.4f).WithAlpha(0.25f), softness: 90);
        canvas.Fill(Shape.Circle(sun, 58), Rgba.Hex(0xFFE3A3));
    }

    /// <summary>Three rows of hills, <paramref name="shift"/> pixels up or down the picture.</summary>
    private static void Hills(Canvas canvas, Vector4 dark, float shift)
    {
        // Rows go from back to front, each lower, wider in its waves and darker. Since a row fills
        // everything below its crest, reversing the order would hide the nearer rows.
        for (var i = 0; i < 3; i++)
        {
            var y = Height * (0.68f + i * 0.08f) + shift;
            var hill = Shape.Field(canvas.Frame, p => (y + 26 * MathF.Sin(p.X / (70 + i * 25) + i * 2) - p.Y) * 0.95f);
            canvas.Fill(hill, dark.Shade(-0.1f - i * 0.18f));
        }
    }

    private static void Moon(Canvas canvas)
    {
        var moon = new Vector2(Width * 0.76f, Height * 0.14f);
        canvas.Fill(Shape.Circle(moon, 60), Rgba.Hex(0xBFD4FF, 0.16f), softness: 70);
        // The cutting circle is moved about 11.7 pixels up and right, so it breaks through the
        // moon's edge there and leaves a crescent, about 14.7 pixels thick at the lower left.
        canvas.Fill(Shape.Circle(moon, 24).Subtract(Shape.Circle(moon + new Vector2(10, -6), 21)), Rgba.Hex(0xF4F1DE));
    }

    /// <summary>Below the horizon the sky gives way to water, pale at the horizon and deep at the foot.</summary>
    private static void Sea(Canvas canvas, Vector4 light, Vector4 dark)
    {
        var horizon = Height * 0.36f;
        // The rectangle starts left of the picture and ends beyond it, which keeps its side edges
        // out of view.
        canvas.Fill(Shape.Rect(-2, horizon, Width + 4, Height), Paint.Vertical(horizon, Height, light.Shade(-0.1f), dark.Shade(-0.2f)));
        canvas.Fill(Shape.Rect(-2, horizon - 3, Width + 4, 6), Rgba.White.WithAlpha(0.35f), softness: 8);
    }

    /// <summary>A snowy mountain ridge along the foot, under the aurora.</summary>
    private static void Ridge(Canvas canvas, Vector4 dark)
    {
        // Two sines of unrelated lengths add up to uneven peaks, at most 55 pixels above the base
        // line at 512.
        var ridge = Shape.Field(canvas.Frame, p => (Height * 0.8f + 38 * MathF.Sin(p.X / 47 + 1.3f) + 17 * MathF.Sin(p.X / 13) - p.Y) * 0.9f);
        canvas.Fill(ridge, dark.Shade(-0.45f));
        var near = Shape.Field(canvas.Frame, p => (Height * 0.9f + 20 * MathF.Sin(p.X / 61) - p.Y) * 0.9f);
        canvas.Fill(near, Rgba.Hex(0xDDE7F2, 0.85f));
    }

    /// <summary>A blossoming branch reaching in from the top left.</summary>
    private static void Branch(Canvas canvas, Vector4 dark)
    {
        var bark = dark.Shade(-0.55f);
        // The limb starts off the left edge so its round end is hidden. The two twigs start at
        // points along it, (110, 100) and (150, 112), so moving the limb means moving them too.
        canvas.Fill(Shape.Capsule(new(-20, 70), new(190, 120), 7), bark);
        canvas.Fill(Shape.Capsule(new(110, 100), new(170, 40), 4), bark);
        canvas.Fill(Shape.Capsule(new(150, 112), new(260, 170), 3.5f), bark);
        ReadOnlySpan<Vector2> blossoms = [new(60, 75), new(120, 95), new(168, 42), new(190, 118), new(240, 160), new(262, 172), new(95, 80), new(140, 70)];
        foreach (var at in blossoms)
        {
            canvas.Fill(Shape.Circle(at, 13), Rgba.Hex(0xFFD5E2), softness: 3);
            canvas.Fill(Shape.Circle(at, 4), Rgba.Hex(0xD9587F));
        }
    }

    private static void Trees(Canvas canvas, Vector4 dark, int seed)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            var baseY = Height * (0.62f + layer * 0.12f);
            var color = dark.Shade(0.25f - layer * 0.2f);
            for (var i = 0; i < 12; i++)
            {
                // Trees stand about 33 pixels apart, each pushed right by up to 0.8 of a step. The
                // -20 lets the row begin beyond the left edge.
                var x = (i + Noise.Hash(i, layer, seed) * 0.8f) * Width / 11f - 20;
                var h = 90 + Noise.Hash(i, layer + 7, seed) * 70;
                var tree = Shape.Polygon(new(x, baseY - h), new(x + h * 0.32f, baseY), new(x - h * 0.32f, baseY));
                canvas.Fill(tree, color);
            }
            // Solid ground below the trunks, in the layer's colour. Starting one pixel above baseY
            // closes the seam between triangles and ground.
            canvas.Fill(Shape.Rect(-2, baseY - 1, Width + 4, Height), color);
        }
    }

    private static void Curtains(Canvas canvas, Vector4 light)
    {
        for (var i = 0; i < 3; i++)
        {
            var y = Height * (0.18f + i * 0.1f);
            // The absolute value makes a ribbon instead of a filled lower half: points within 22
            // pixels above or below the wave are inside.
            var band = Shape.Field(canvas.Frame, p => MathF.Abs(p.Y - (y + 40 * MathF.Sin(p.X / 60 + i * 1.3f))) - 22);
            var tint = i == 1 ? Rgba.Hex(0x9A6BE0) : light;
            canvas.Fill(band, tint.WithAlpha(0.28f), softness: 30);
        }
    }

    private static void Petals(Canvas canvas, int seed)
    {
        for (var i = 0; i < 60; i++)
        {
            var p = new Vector2(Noise.Hash(i, 5, seed) * Width, Noise.Hash(i, 6, seed) * Height);
            // The petal is built around the origin so that scaling and turning happen about its
            // own middle before it is moved to p.
            var petal = Shape.Ellipse(Vector2.Zero, new(5, 3)).At(p, 1 + Noise.Hash(i, 7, seed), Noise.Hash(i, 8, seed) * MathF.Tau);
            canvas.Fill(petal, Rgba.Hex(0xFFF0F4).WithAlpha(0.75f));
        }
    }
}
