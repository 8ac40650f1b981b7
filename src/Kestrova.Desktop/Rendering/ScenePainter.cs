/*
 * Paints a scene purely from its number, phase and rectangle, keeping nothing between frames.
 * Paint lays the ground, then hands over to one scene method, which adds its parts back to front.
 * Those methods work in the rectangle's own units, y up, through SceneFrame, and take each item's
 * place, size and timing from Hash. Upright pictures go through Draw, which cuts them to the
 * rectangle; turned ones go through Posed and aurora slices straight to Quad, both uncut. A part
 * whose sprite or texture is missing is left out and the rest still draws.
 */
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Engine;
using Kestrova.Spades;
using EngineColor = Kestrova.Engine.Color;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Draws the six moving table scenes over their grounds, each from where it is in its loop (0 to 1): twinkling
/// stars and shooting stars, rolling crests and glints, a glowing sun with drifting clouds and birds behind the
/// hills, fireflies and mist in the forest, waving aurora curtains, falling cherry petals. Every motion repeats a
/// whole number of times per loop, so a loop ends where it began. Nothing here allocates.
/// </summary>
internal sealed class ScenePainter(DesktopResources resources)
{
    /// <summary>
    /// Each star takes two quads, a halo and a core, so 110 stars cost up to 220 quads a frame.
    /// </summary>
    private const int Stars = 110;
    private const int CrestRows = 10;
    private const int Glints = 40;
    private const int Clouds = 6;
    private const int Birds = 3;
    private const int Fireflies = 36;
    private const int CurtainSlices = 32;
    private const int Petals = 46;

    /// <summary>
    /// Built once so that Ground need not format a number each frame; the length is also the range
    /// check in Paint and Ground.
    /// </summary>
    private static readonly string[] GroundNames =
        [.. Enumerable.Range(ThemeBackground.FirstScene, ThemeBackground.SceneCount).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    private static readonly EngineColor StarWhite = new(0.92f, 0.95f, 1f);
    private static readonly EngineColor SunGlow = new(1f, 0.62f, 0.36f);
    private static readonly EngineColor SunDisc = new(1f, 0.9f, 0.66f);
    private static readonly EngineColor CloudPink = new(1f, 0.76f, 0.68f);
    private static readonly EngineColor Dusk = new(0.22f, 0.11f, 0.25f);
    private static readonly EngineColor Firefly = new(0.9f, 1f, 0.55f);
    /// <summary>
    /// The length sets how many curtains Aurora hangs; a fourth colour would hang at hem 0.63 with
    /// a height of 0.19.
    /// </summary>
    private static readonly EngineColor[] CurtainColors = [new(0.22f, 0.84f, 0.63f), new(0.6f, 0.42f, 0.88f), new(0.3f, 0.9f, 0.78f)];

    /// <summary>Draws scene <paramref name="background"/> (8 to 13) at <paramref name="phase"/> of its loop.</summary>
    public void Paint(int background, float phase, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        var index = background - ThemeBackground.FirstScene;
        // The cast turns a negative index into a huge one, so a single comparison refuses both
        // ends: background 7 gives -1, which becomes 4294967295.
        if ((uint)index >= GroundNames.Length) return;
        var frame = new SceneFrame(rect, toWindow, alpha);
        if (Ground(background) is { } ground) Draw(ground, rect, frame, EngineColor.White, 1);
        switch (background)
        {
            case 8: Night(frame, phase); break;
            case 9: Ocean(frame, phase); break;
            case 10: Sunset(frame, phase); break;
            case 11: Forest(frame, phase); break;
            case 12: Aurora(frame, phase); break;
            default: Sakura(frame, phase); break;
        }
    }

    /// <summary>The picture scene <paramref name="background"/> is drawn over, edge to edge.</summary>
    public Sprite? Ground(int background)
    {
        // OpaqueCover asks for the same sprite to decide whether a scene hides the canvas, so the
        // ground found here must be the one Paint draws.
        var index = background - ThemeBackground.FirstScene;
        return (uint)index < GroundNames.Length ? resources.FindSprite(ArtNames.SceneGrounds, GroundNames[index]) : null;
    }

    private void Night(in SceneFrame f, float p)
    {
        if (Part(ArtNames.Glow) is not { } glow) return;
        for (var i = 0; i < Stars; i++)
        {
            var at = f.At(Hash(i, 1, 8), Hash(i, 2, 8) * 0.8f);
            // Star speeds are 1, 2 or 3 whole cycles per loop; a fraction would make the star jump
            // when the phase returns to 0. The result runs from 0 to 1.
            var twinkle = 0.5f + 0.5f * Wave(p * (1 + i % 3) + Hash(i, 4, 8));
            var size = f.Units(6 + Hash(i, 3, 8) * 10);
            Draw(glow, Around(at, size * (0.75f + 0.35f * twinkle)), f, StarWhite, 0.2f + 0.6f * twinkle);
            Draw(glow, Around(at, size * 0.35f), f, EngineColor.White, 0.4f + 0.6f * twinkle);
        }
        // The flights fill phases 0.55 to 0.63 and 0.15 to 0.23, so they never overlap and both
        // finish inside the loop.
        ShootingStar(f, p, 0.55f, new(0.1f, 0.08f), new(0.62f, 0.3f));
        ShootingStar(f, p, 0.15f, new(0.94f, 0.05f), new(0.5f, 0.24f));
    }

    private void ShootingStar(in SceneFrame f, float p, float start, Vector2 from, Vector2 to)
    {
        // Maps 0.08 of the loop to 0 to 1: with start 0.55, phase 0.59 gives 0.5. A start above
        // 0.92 would cut the flight off at the loop's end.
        var t = (p - start) / 0.08f;
        if (t is < 0 or > 1 || Part(ArtNames.Streak) is not { } streak) return;
        var a = f.At(from.X, from.Y);
        var b = f.At(to.X, to.Y);
        var head = Vector2.Lerp(a, b, Easing.Evaluate(Ease.OutQuad, t));
        var length = f.Units(230) * (0.4f + 0.6f * t);
        var width = f.Units(7);
        // The streak is laid flat with its right end at the head, then turned about the head, so
        // the tail trails back along the path. The sine below fades it in and out, brightest at
        // the middle.
        var turn = Matrix3x2.CreateRotation(MathF.Atan2(b.Y - a.Y, b.X - a.X), head);
        Posed(streak, new Rect(head.X - length, head.Y - width / 2, head.X, head.Y + width / 2), turn, f, EngineColor.White, MathF.Sin(MathF.PI * t));
    }

    private void Ocean(in SceneFrame f, float p)
    {
        if (Part(ArtNames.Crest) is { } crest)
        {
            for (var i = 0; i < CrestRows; i++)
            {
                // Depth is 0 for the farthest row and 1 for the nearest; the power of 1.4 below
                // crowds the far rows together, from 0.385 of the height down to 0.965.
                var depth = i / (CrestRows - 1f);
                var tile = f.Units(150 + 270 * depth);
                var height = f.Units(14 + 26 * depth);
                var y = f.At(0, 0.385f + 0.58f * MathF.Pow(depth, 1.4f)).Y + Wave(p * 2 + i * 0.37f) * f.Units(2 + 3 * depth);
                // Neighbouring rows slide opposite ways at whole speeds: 1, -2, 3, -1, 2, -3 and
                // so on.
                var cycles = (i % 2 == 0 ? 1 : -1) * (1 + i % 3);
                Strip(crest, tile, y - height / 2, y + height / 2, Frac(p * cycles + Hash(i, 9, 9)), f, EngineColor.White, 0.16f + 0.3f * depth);
            }
        }
        if (Part(ArtNames.Glow) is not { } glow) return;
        for (var i = 0; i < Glints; i++)
        {
            // The eighth power narrows the sine to a short flash: a wave of 0.5 gives 0.004 and is
            // skipped. Without the Max, the even power would make the troughs flash too.
            var sparkle = MathF.Pow(MathF.Max(0, Wave(p * (1 + i % 4) + Hash(i, 2, 9))), 8);
            if (sparkle < 0.01f) continue;
            var at = f.At(Hash(i, 3, 9), 0.4f + Hash(i, 4, 9) * 0.56f);
            Draw(glow, Around(at, f.Units(12 + 18 * Hash(i, 5, 9)) * sparkle), f, EngineColor.White, sparkle);
        }
    }

    private void Sunset(in SceneFrame f, float p)
    {
        var sun = f.At(0.5f, 0.62f);
        if (Part(ArtNames.Glow) is { } glow) Draw(glow, Around(sun, f.Units(660) * (1 + 0.05f * Wave(p * 3))), f, SunGlow, 0.6f);
        if (Part(ArtNames.Disc) is { } disc) Draw(disc, Around(sun, f.Units(170)), f, SunDisc, 1);
        if (Part(ArtNames.Cloud) is { } cloud)
        {
            for (var i = 0; i < Clouds; i++)
            {
                var width = f.Units(260 + 220 * Hash(i, 1, 10));
                var reach = width / f.Rect.Width;
                // The centre travels from half a cloud left of the rectangle to half a cloud right
                // of it, so the wrap happens out of sight. A cloud 0.3 of the width wide goes from
                // -0.15 to 1.15.
                var across = -reach / 2 + Frac(Hash(i, 2, 10) + p) * (1 + reach);
                var at = f.At(across, 0.1f + 0.42f * Hash(i, 3, 10));
                Draw(cloud, Around(at, new Vector2(width, width * 0.44f)), f, CloudPink, 0.45f + 0.35f * Hash(i, 4, 10));
            }
        }
        Flock(f, p);
        // Drawn last so that the hills cover the sun, clouds and birds; the rectangle keeps its
        // bottom and loses the HillsTop share from its top.
        if (resources.FindSprite(ArtNames.SceneGrounds, ArtNames.SunsetHills) is { } hills)
            Draw(hills, f.Rect with { MaxY = f.Rect.MinY + f.Rect.Height * (1 - TableArt.HillsTop) }, f, EngineColor.White, 1);
    }

    /// <summary>Three birds cross the sky in the first half of the loop, beating their wings.</summary>
    private void Flock(in SceneFrame f, float p)
    {
        // The crossing lasts from phase 0.1 to 0.55, and each bird follows 0.05 of the width
        // behind the one before.
        var t = (p - 0.1f) / 0.45f;
        if (t is < 0 or > 1 || Part(ArtNames.Bird) is not { } bird) return;
        for (var i = 0; i < Birds; i++)
        {
            var at = f.At(-0.08f + 1.16f * t - i * 0.05f, 0.3f - 0.06f * t + (i % 2) * 0.025f + 0.01f * Wave(t * 3 + i));
            var size = f.Units(30 - i * 4);
            // Squeezes the bird's height about its centre to between 0.3 and 1; Abs folds the
            // wave, so 40 cycles make 80 beats.
            var beat = Matrix3x2.CreateScale(1, 0.3f + 0.7f * MathF.Abs(Wave(p * 40 + i * 0.3f)), at);
            Posed(bird, Around(at, new Vector2(size, size / 2)), beat, f, Dusk, 0.9f);
        }
    }

    private void Forest(in SceneFrame f, float p)
    {
        if (Part(ArtNames.Mist) is { } mist)
        {
            for (var row = 0; row < 2; row++)
            {
                var y = f.At(0, 0.7f + 0.14f * row).Y;
                var height = f.Units(160);
                // The second row drifts the other way; Frac brings its negative shift back into 0
                // to 1, as Strip needs.
                Strip(mist, f.Units(720), y - height / 2, y + height / 2, Frac(p * (row == 0 ? 1 : -1) + 0.3f * row), f, EngineColor.White, 0.2f);
            }
        }
        if (Part(ArtNames.Glow) is not { } glow) return;
        for (var i = 0; i < Fireflies; i++)
        {
            var across = Hash(i, 1, 11) + 0.035f * Wave(p * (1 + i % 3) + Hash(i, 3, 11));
            // The vertical speed always differs from the horizontal one (1 and 2, 2 and 3, or 3
            // and 1), so a firefly follows a curve instead of a straight line.
            var down = 0.42f + 0.5f * Hash(i, 2, 11) + 0.025f * Wave(p * (1 + (i + 1) % 3) + Hash(i, 4, 11));
            var blink = MathF.Max(0, Wave(p * (2 + i % 3) + Hash(i, 5, 11)));
            if (blink < 0.01f) continue;
            var at = f.At(across, down);
            Draw(glow, Around(at, f.Units(38)), f, Firefly, 0.85f * blink);
            Draw(glow, Around(at, f.Units(9)), f, EngineColor.White, blink);
        }
    }

    /// <summary>Three curtains, each a ribbon of slices whose lower hem waves; each slice is sheared to meet the next.</summary>
    private void Aurora(in SceneFrame f, float p)
    {
        if (Part(ArtNames.Curtain) is not { } curtain) return;
        var texture = resources.Texture(curtain.Id);
        if (texture.Id == 0) return;
        for (var c = 0; c < CurtainColors.Length; c++)
        {
            var hem = 0.36f + 0.09f * c;
            var height = f.Rect.Height * (0.34f - 0.05f * c);
            var left = Hem(f, hem, 0, p, c);
            for (var j = 0; j < CurtainSlices; j++)
            {
                var u0 = j / (float)CurtainSlices;
                var u1 = (j + 1) / (float)CurtainSlices;
                var right = Hem(f, hem, u1, p, c);
                var slope = (right.Y - left.Y) / (right.X - left.X);
                // Adds slope * (x - left.X) to y, leaving the left edge in place and lifting the
                // right edge to the next hem point. From (100, 40) to (110, 45) the slope is 0.5
                // and the right edge rises by 5.
                var shear = new Matrix3x2(1, slope, 0, 1, 0, -slope * left.X);
                var glow = 0.55f + 0.45f * Wave(u0 * 2.3f + p * (1 + c % 2) + c * 0.7f);
                Quad.Draw(texture.Id, new Rect(left.X, left.Y, right.X, left.Y + height), u0, 0, u1, 1, shear * f.ToWindow,
                    Quad.ToRaylib(CurtainColors[c], f.Alpha * 0.75f * glow));
                // Passing the hem point on makes neighbouring slices share the same corner, so no
                // gap opens between them.
                left = right;
            }
        }
    }

    /// <summary>
    /// Two waves running opposite ways along the hem keep it from looking like one sliding sine.
    /// They move only y, so the slices stay equally wide.
    /// </summary>
    private static Vector2 Hem(in SceneFrame f, float hem, float across, float p, int c) =>
        f.At(across, hem) + new Vector2(0, f.Units(55) * Wave(across * 1.3f + p * (1 + c % 2) + c * 0.4f) + f.Units(22) * Wave(across * 3.1f - p * 2 + c));

    private void Sakura(in SceneFrame f, float p)
    {
        if (Part(ArtNames.Petal) is not { } petal) return;
        for (var i = 0; i < Petals; i++)
        {
            // Falls from 0.05 above the rectangle to 0.05 below it, once or twice per loop.
            var down = Frac(Hash(i, 1, 13) + p * (1 + i % 2)) * 1.1f - 0.05f;
            var across = Hash(i, 2, 13) + 0.05f * Wave(p * (1 + i % 3) + Hash(i, 3, 13)) + 0.08f * down;
            var at = f.At(across, down);
            var size = f.Units(18 + 14 * Hash(i, 4, 13));
            // Makes -2 to 2 whole turns per loop; a petal with i % 5 equal to 2 keeps its angle.
            var spin = MathF.Tau * (p * (i % 5 - 2) + Hash(i, 5, 13));
            var tumble = 0.25f + 0.75f * MathF.Abs(Wave(p * (2 + i % 3) + Hash(i, 6, 13)));
            // The squeeze comes first, so it follows the petal's own width; in the other order it
            // would flatten along the scene's horizontal whatever the spin.
            var turn = Matrix3x2.CreateScale(tumble, 1, at) * Matrix3x2.CreateRotation(spin, at);
            // Fades over the first and last 0.08 of the fall, hiding the jump back to the top,
            // since Posed does not cut: a down of -0.01 gives 0.5.
            var edges = Math.Clamp((down + 0.05f) / 0.08f, 0, 1) * Math.Clamp((1.05f - down) / 0.08f, 0, 1);
            Posed(petal, Around(at, new Vector2(size, size * 0.75f)), turn, f, EngineColor.White, 0.9f * edges);
        }
    }

    /// <summary>A row of <paramref name="tile"/>-wide copies across the whole rectangle, moved on by <paramref name="shift"/> of a tile.</summary>
    private void Strip(Sprite sprite, float tile, float bottom, float top, float shift, in SceneFrame f, EngineColor color, float alpha)
    {
        // Starts up to one tile left of the edge, so shift must lie in 0 to 1; a negative one
        // would leave a gap there. With a tile of 300 and a shift of 0.25, the first copy starts
        // 75 outside.
        for (var x = f.Rect.MinX - shift * tile; x < f.Rect.MaxX; x += tile)
            Draw(sprite, new Rect(x, bottom, x + tile, top), f, color, alpha);
    }

    private Sprite? Part(string name) => resources.FindSprite(ArtNames.SceneParts, name);

    /// <summary>An upright picture, cut to the scene's rectangle so nothing spills past its edges.</summary>
    private void Draw(Sprite sprite, Rect local, in SceneFrame f, EngineColor color, float alpha)
    {
        var cut = local.Intersect(f.Rect);
        if (cut.Width <= 0 || cut.Height <= 0 || local.Width <= 0 || local.Height <= 0) return;
        var texture = resources.Texture(sprite.Id);
        if (texture.Id == 0) return;
        // Texture coordinates shrink with the cut, so the picture is cropped, not squashed: a
        // 100-wide picture cut 25 from its left starts at 0.25. The v values count down from the
        // top although y points up.
        var u0 = (cut.MinX - local.MinX) / local.Width;
        var u1 = (cut.MaxX - local.MinX) / local.Width;
        var vTop = (local.MaxY - cut.MaxY) / local.Height;
        var vBottom = (local.MaxY - cut.MinY) / local.Height;
        Quad.Draw(texture.Id, cut, u0, vTop, u1, vBottom, f.ToWindow, Quad.ToRaylib(color, f.Alpha * alpha));
    }

    /// <summary>A small picture turned or squeezed by <paramref name="pose"/>; it may reach a little past the edges.</summary>
    private void Posed(Sprite sprite, Rect local, Matrix3x2 pose, in SceneFrame f, EngineColor color, float alpha)
    {
        var texture = resources.Texture(sprite.Id);
        if (texture.Id == 0) return;
        // The pose works in scene units, so it must come before the matrix to the window.
        Quad.Draw(texture.Id, local, 0, 0, 1, 1, pose * f.ToWindow, Quad.ToRaylib(color, f.Alpha * alpha));
    }

    private static Rect Around(Vector2 centre, float size) => Around(centre, new Vector2(size, size));

    private static Rect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    /// <summary>
    /// The salt separates an item's properties; reusing one within a scene would tie two of them
    /// together. Equal arguments must give equal results, or items would jump every frame.
    /// </summary>
    private static float Hash(int i, int salt, int scene) => Noise.Hash(i, salt, scene);

    /// <summary>
    /// Takes whole turns, not radians: 0.25 gives 1, and adding a whole number changes nothing,
    /// which is what closes the loops.
    /// </summary>
    private static float Wave(float cycles) => MathF.Sin(MathF.Tau * cycles);

    /// <summary>
    /// Floor rounds down below zero too, so -0.25 gives 0.75 and backward motion wraps like forward
    /// motion.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);
}
