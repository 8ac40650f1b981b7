using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Engine;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Draws the skeletons from their animation time: an avatar that breathes, sways and blinks, the spades-broken
/// effect, where a spade bursts in, cracks in two and falls apart, the result's trophy that drops in before a
/// turning burst of rays and then shines, the reward chest that shakes and bursts open, and the moving table scenes.
/// </summary>
internal sealed class SkeletonPainter(DesktopResources resources)
{
    public ScenePainter Scenes { get; } = new(resources);

    private const int Sparks = 10;
    private const int Twinkles = 6;

    // Picture names by avatar number, made once so drawing allocates nothing.
    private static readonly string[] Names =
        Enumerable.Range(0, ArtNames.AvatarCount + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] BlinkNames = Names.Select(n => n + ArtNames.BlinkSuffix).ToArray();
    private static readonly Engine.Color Gold = new(1f, 0.85f, 0.4f);

    public void Paint(SkeletonAnimation skeleton, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        if (skeleton.AnimationOn(0) is not { } animation || rect.Width <= 0 || rect.Height <= 0) return;
        var duration = DesktopSkeletons.Seconds(skeleton.Skeleton, animation) ?? 1f;
        var phase = duration > 0 ? Math.Clamp(skeleton.TimeOn(0) / duration, 0, 1) : 1;
        switch (skeleton.Skeleton)
        {
            case ArtNames.AvatarSkeleton:
                PaintAvatar(animation, phase, rect, toWindow, alpha);
                break;
            case ArtNames.SpadeEffectSkeleton:
                PaintSpadeBurst(phase, rect, toWindow, alpha);
                break;
            case ArtNames.CompleteSkeleton:
                PaintRays(phase, rect, toWindow, alpha);
                break;
            case ArtNames.CompleteFigureSkeleton:
                PaintTrophy(skeleton, phase, rect, toWindow, alpha);
                break;
            case ArtNames.ChestSkeleton:
                PaintChestOpening(phase, rect, toWindow, alpha);
                break;
            case ArtNames.SceneSkeleton when DesktopSkeletons.SceneNumber(animation) is { } background:
                Scenes.Paint(background, phase, rect, toWindow, alpha);
                break;
        }
    }

    /// <summary>
    /// Two fans of rays turning against each other, and stars that twinkle round them. Each pass turns the rays by
    /// whole gaps between them and every twinkle by whole cycles, so the loop has no seam.
    /// </summary>
    private void PaintRays(float p, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        var centre = rect.Center;
        var size = MathF.Min(rect.Width, rect.Height);
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Rays) is { } rays)
        {
            var gap = MathF.Tau / UiArt.RayCount;
            Draw(rays, Around(centre, size), 0, 1, Matrix3x2.CreateRotation(p * 2 * gap, centre) * toWindow, Gold, alpha * 0.6f);
            Draw(rays, Around(centre, size * 0.72f), 0, 1, Matrix3x2.CreateRotation(-p * 3 * gap + gap / 2, centre) * toWindow, Engine.Color.White, alpha * 0.35f);
        }
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Star) is not { } star) return;
        for (var i = 0; i < Twinkles; i++)
        {
            var angle = (i + 0.3f) * MathF.Tau / Twinkles;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * (i % 2 == 0 ? 0.42f : 0.33f);
            var glow = 0.5f + 0.5f * MathF.Sin((p * (3 + i % 3) + i * 0.17f) * MathF.Tau);
            Draw(star, Around(at, size * (0.05f + 0.05f * glow)), 0, 1, toWindow, Engine.Color.White, alpha * glow);
        }
    }

    /// <summary>
    /// The entrance: the trophy falls from above, bounces to rest and sends out a ring. Once the shine loops on the
    /// second track, the trophy floats gently and two glints light its rim in turn.
    /// </summary>
    private void PaintTrophy(SkeletonAnimation skeleton, float entrance, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Trophy) is not { } trophy) return;
        var centre = rect.Center;
        var size = MathF.Min(rect.Width, rect.Height);
        if (skeleton.AnimationOn(1) is not { } shine)
        {
            var fall = Easing.Evaluate(Ease.OutBounce, Math.Clamp(entrance / 0.6f, 0, 1));
            var at = centre + new Vector2(0, size * 0.9f * (1 - fall));
            Draw(trophy, Around(at, size), 0, 1, toWindow, Engine.Color.White, alpha * Math.Clamp(entrance / 0.1f, 0, 1));
            if (entrance > 0.4f && resources.FindSprite(ArtNames.Ui, ArtNames.Ring) is { } ring)
            {
                var q = (entrance - 0.4f) / 0.6f;
                Draw(ring, Around(centre - new Vector2(0, size * 0.3f), size * (0.4f + 1.1f * Easing.Evaluate(Ease.OutQuad, q))), 0, 1, toWindow, Gold, alpha * (1 - q));
            }
            return;
        }

        var duration = DesktopSkeletons.Seconds(skeleton.Skeleton, shine) ?? 1f;
        var loop = Math.Clamp(skeleton.TimeOn(1) / duration, 0, 1);
        var bob = new Vector2(0, size * 0.03f * MathF.Sin(loop * MathF.Tau));
        Draw(trophy, Around(centre + bob, size), 0, 1, toWindow, Engine.Color.White, alpha);
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Star) is not { } star) return;
        Glint(star, centre + bob + new Vector2(-size * 0.24f, size * 0.28f), size, loop, 0.1f, toWindow, alpha);
        Glint(star, centre + bob + new Vector2(size * 0.2f, size * 0.12f), size, loop, 0.55f, toWindow, alpha);
    }

    /// <summary>A star that swells and fades once during a quarter of the loop starting at <paramref name="from"/>.</summary>
    private void Glint(Sprite star, Vector2 at, float size, float loop, float from, Matrix3x2 toWindow, float alpha)
    {
        var t = (loop - from) / 0.25f;
        if (t is <= 0 or >= 1) return;
        var swell = MathF.Sin(t * MathF.PI);
        Draw(star, Around(at, size * 0.22f * swell), 0, 1, Matrix3x2.CreateRotation(t * 1.5f, at) * toWindow, Engine.Color.White, alpha * swell);
    }

    /// <summary>One breath per pass: a slight stretch from the shoulders, a sway, and a blink late in the pass.</summary>
    private void PaintAvatar(string animation, float phase, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        if (DesktopSkeletons.AvatarNumber(animation) is not { } number) return;
        var blinking = phase is > 0.8f and < 0.85f;
        var sprite = resources.FindSprite(ArtNames.Avatars, blinking ? BlinkNames[number] : Names[number])
            ?? resources.FindSprite(ArtNames.Avatars, Names[number]);
        if (sprite is null) return;
        var wave = MathF.Sin(phase * MathF.Tau);
        var foot = new Vector2(rect.Center.X, rect.MinY);
        var pose = Matrix3x2.CreateScale(1 + 0.012f * wave, 1 + 0.03f * wave, foot)
                   * Matrix3x2.CreateRotation(0.04f * MathF.Sin(phase * 2 * MathF.Tau), foot);
        Draw(sprite, Square(rect), 0, 1, pose * toWindow, Engine.Color.White, alpha);
    }

    /// <summary>
    /// The first quarter pops the spade in over a golden ring; from the middle it splits into two halves that
    /// tip outwards, fall and fade while sparks fly off.
    /// </summary>
    private void PaintSpadeBurst(float p, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        var centre = rect.Center;
        var size = MathF.Min(rect.Width, rect.Height);
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Ring) is { } ring && p < 0.6f)
        {
            var q = p / 0.6f;
            var grow = 0.5f + 1.6f * Easing.Evaluate(Ease.OutQuad, q);
            Draw(ring, Around(centre, size * grow), 0, 1, toWindow, Gold, alpha * 0.85f * (1 - q));
        }
        if (resources.FindSprite(ArtNames.Ui, ArtNames.SpadeMark) is not { } spade) return;
        var box = Around(centre, size);
        if (p < 0.45f)
        {
            var scale = Easing.Evaluate(Ease.OutBack, p / 0.25f);
            var pop = Matrix3x2.CreateScale(scale, centre);
            Draw(spade, box, 0, 1, pop * toWindow, Engine.Color.White, alpha * Math.Clamp(p / 0.08f, 0, 1));
            return;
        }

        var t = (p - 0.45f) / 0.55f;
        var fade = alpha * (1 - t * t);
        var apart = size * 0.3f * Easing.Evaluate(Ease.OutQuad, t);
        var fall = size * 0.45f * t * t;
        var tip = 0.55f * t;
        var left = box with { MaxX = centre.X };
        var right = box with { MinX = centre.X };
        var hinge = new Vector2(centre.X, box.MinY);
        Draw(spade, left, 0, 0.5f, Matrix3x2.CreateRotation(tip, hinge) * Matrix3x2.CreateTranslation(-apart, -fall) * toWindow, Engine.Color.White, fade);
        Draw(spade, right, 0.5f, 1, Matrix3x2.CreateRotation(-tip, hinge) * Matrix3x2.CreateTranslation(apart, -fall) * toWindow, Engine.Color.White, fade);

        if (resources.FindSprite(ArtNames.Ui, ArtNames.Circle) is not { } dot) return;
        for (var i = 0; i < Sparks; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / Sparks;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * (0.15f + 0.55f * t);
            Draw(dot, Around(at, size * 0.07f * (1 - t)), 0, 1, toWindow, Gold, fade);
        }
    }

    /// <summary>
    /// The first third shakes the closed chest harder and harder; then the lid flies up and back, light pours out
    /// behind it and sparks rise from the opening and fade.
    /// </summary>
    private void PaintChestOpening(float p, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        if (resources.FindSprite(ArtNames.Ui, ArtNames.ChestBody) is not { } body || resources.FindSprite(ArtNames.Ui, ArtNames.ChestLid) is not { } lid) return;
        var size = body.Size;
        var fit = MathF.Min(rect.Width / size.X, rect.Height / size.Y) * 0.8f;
        var box = Around(rect.Center, size.X * fit, size.Y * fit);
        var foot = new Vector2(box.Center.X, box.MinY);
        const float shakeEnd = 0.35f;
        if (p < shakeEnd)
        {
            var q = p / shakeEnd;
            var shake = Matrix3x2.CreateRotation(0.09f * q * MathF.Sin(q * 9 * MathF.Tau), foot)
                        * Matrix3x2.CreateScale(1 + 0.05f * q, 1 - 0.05f * q, foot);
            Draw(body, box, 0, 1, shake * toWindow, Engine.Color.White, alpha);
            Draw(lid, box, 0, 1, shake * toWindow, Engine.Color.White, alpha);
            return;
        }

        var t = (p - shakeEnd) / (1 - shakeEnd);
        // Light swells at once and dies away towards the end.
        var glow = t < 0.15f ? t / 0.15f : 1 - MathF.Pow((t - 0.15f) / 0.85f, 2);
        var mouth = new Vector2(box.Center.X, box.MinY + box.Height * 0.55f);
        if (resources.FindSprite(ArtNames.Ui, ArtNames.LightRays) is { } rays)
        {
            var reach = box.Width * (1f + 1.2f * Easing.Evaluate(Ease.OutCubic, t));
            Draw(rays, Around(mouth, reach, reach), 0, 1, Matrix3x2.CreateRotation(t * 0.6f, mouth) * toWindow, Gold, alpha * glow);
        }
        var pop = 1 + 0.08f * MathF.Sin(MathF.PI * MathF.Min(1, t * 3));
        Draw(body, box, 0, 1, Matrix3x2.CreateScale(pop, 2 - pop, foot) * toWindow, Engine.Color.White, alpha);
        if (resources.FindSprite(ArtNames.Ui, ArtNames.Circle) is { } disc)
            Draw(disc, Around(mouth, box.Width * 0.7f, box.Height * 0.22f), 0, 1, toWindow, Gold, alpha * glow);
        // The lid swings up from its back edge, seen from the front as a tilt about its right end.
        var open = Easing.Evaluate(Ease.OutBack, MathF.Min(1, t * 2.5f));
        var hinge = new Vector2(box.MaxX - box.Width * 0.1f, box.MinY + box.Height * 0.54f);
        var lift = Matrix3x2.CreateRotation(-0.42f * open, hinge) * Matrix3x2.CreateTranslation(box.Width * 0.03f * open, box.Height * 0.14f * open);
        Draw(lid, box, 0, 1, lift * toWindow, Engine.Color.White, alpha);

        if (resources.FindSprite(ArtNames.Ui, ArtNames.Star) is not { } star) return;
        for (var i = 0; i < Sparks; i++)
        {
            var angle = MathF.PI * (0.15f + 0.7f * i / (Sparks - 1));
            var travel = box.Width * (0.3f + 0.5f * ((i * 7) % Sparks) / Sparks) * Easing.Evaluate(Ease.OutQuad, t);
            var at = mouth + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * travel;
            var spark = box.Width * 0.12f * (1 - 0.6f * t);
            Draw(star, Around(at, spark, spark), 0, 1, Matrix3x2.CreateRotation(t * 4 + i, at) * toWindow, Engine.Color.White, alpha * (1 - t * t));
        }
    }

    private void Draw(Sprite sprite, Rect local, float u0, float u1, Matrix3x2 toWindow, Engine.Color color, float alpha)
    {
        var texture = resources.Texture(sprite.Id);
        if (texture.Id == 0) return;
        Quad.Draw(texture.Id, local, u0, 0, u1, 1, toWindow, Quad.ToRaylib(color, alpha));
    }

    private static Rect Around(Vector2 centre, float size) => Around(centre, size, size);

    private static Rect Around(Vector2 centre, float width, float height) =>
        new(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2);

    private static Rect Square(Rect r) => Around(r.Center, MathF.Min(r.Width, r.Height));
}
