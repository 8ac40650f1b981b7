using System.Numerics;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Spades;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The achievement badges of the game's catalogue: a medal whose metal tells the tier, a pictogram for the
/// statistic it counts and the goal on a ribbon.
/// </summary>
internal static class BadgeArt
{
    private const int Pixels = 192;
    private static readonly Vector2 CanvasSize = new(128, 128);

    private enum Tier { Bronze, Silver, Gold, Diamond, Royal }

    private static readonly Dictionary<Tier, (uint Light, uint Dark)> Metals = new()
    {
        [Tier.Bronze] = (0xE3A26B, 0x8A4B22),
        [Tier.Silver] = (0xF1F4F8, 0x8C97A6),
        [Tier.Gold] = (0xFFE08A, 0xC48A14),
        [Tier.Diamond] = (0xC8F3FF, 0x3C8FD0),
        [Tier.Royal] = (0xE4C2FF, 0x6A2FB0),
    };

    private sealed record Badge(string Key, Tier Tier, Func<Shape> Symbol, string Goal);

    /// <summary>The pictogram of each statistic a badge can count.</summary>
    private static readonly Dictionary<BadgeFamily, Func<Shape>> FamilySymbols = new()
    {
        [BadgeFamily.Trick] = Symbols.Cards,
        [BadgeFamily.Nil] = Symbols.Zero,
        [BadgeFamily.StreakCash] = Symbols.Flame,
        [BadgeFamily.GamePlay] = Symbols.Play,
        [BadgeFamily.GamePlayCash] = Symbols.Swords,
        [BadgeFamily.GameWin] = Symbols.Trophy,
        [BadgeFamily.GameWinCash] = Symbols.Trophy,
        [BadgeFamily.WinCash10000] = Symbols.Crown,
        [BadgeFamily.PerfectBid] = Symbols.Target,
        [BadgeFamily.TotalBags] = Symbols.Bag,
        [BadgeFamily.TotalLogin] = Symbols.Calendar,
        [BadgeFamily.StreakLogin] = Symbols.Bolt,
        [BadgeFamily.SpadesBroken] = Symbols.BrokenSpade,
    };

    /// <summary>One medal for each badge of the game's catalogue, under the badge's key.</summary>
    public static IEnumerable<ArtPiece> Pieces(ArtKit kit) =>
        Config.archieve_list.Select(Describe).Select(b => new ArtPiece(ArtNames.Badges, b.Key, Pixels, Pixels, CanvasSize, canvas => Draw(canvas, b, kit),
            Matte: Rgba.Hex(Metals[b.Tier].Dark)));

    private static Badge Describe(string key)
    {
        var family = BadgeFamilies.Of(key);
        return new Badge(key, TierOf(key, family), FamilySymbols.GetValueOrDefault(family, Symbols.Play), Config.archieve_goal[key]);
    }

    /// <summary>
    /// The metal a title names ("Silver Tricker"); a title without one takes the badge's rank in its family, and a
    /// badge alone in its family is royal.
    /// </summary>
    private static Tier TierOf(string key, BadgeFamily family)
    {
        var title = Config.archieve_title.GetValueOrDefault(key, "");
        var firstWord = title.Split(' ')[0];
        if (Enum.TryParse<Tier>(firstWord, out var named) && named != Tier.Royal) return named;
        var kin = Config.archieve_list.Where(k => BadgeFamilies.Of(k) == family).ToList();
        return kin.Count == 1 ? Tier.Royal : (Tier)Math.Min(kin.IndexOf(key), (int)Tier.Diamond);
    }

    private static void Draw(Canvas canvas, Badge badge, ArtKit kit)
    {
        var (lightHex, darkHex) = Metals[badge.Tier];
        var light = Rgba.Hex(lightHex);
        var dark = Rgba.Hex(darkHex);
        var c = new Vector2(Pixels / 2f, Pixels * 0.45f);
        const float r = Pixels * 0.4f;

        // Ribbon tails behind the medal.
        var ribbon = dark.Shade(-0.15f);
        canvas.Fill(Shape.Polygon(c + new Vector2(-40, 30), c + new Vector2(-12, 40), c + new Vector2(-30, 100), c + new Vector2(-44, 86), c + new Vector2(-62, 92)), ribbon);
        canvas.Fill(Shape.Polygon(c + new Vector2(40, 30), c + new Vector2(62, 92), c + new Vector2(44, 86), c + new Vector2(30, 100), c + new Vector2(12, 40)), ribbon);

        var rim = Shape.Star(c, r, r * 0.9f, 24).Grow(3);
        canvas.Fill(rim.At(new(0, 3)), Rgba.Black.WithAlpha(0.3f), softness: 6);
        canvas.Fill(rim, Paint.Linear(c - new Vector2(r, r), c + new Vector2(r, r), light, dark));
        var face = Shape.Circle(c, r * 0.74f);
        canvas.Fill(face, Paint.Linear(c - new Vector2(r, r), c + new Vector2(r, r), dark.Shade(-0.1f), light.Shade(-0.15f)));
        canvas.Fill(face.Outline(3), light.Shade(0.3f));
        canvas.Fill(Shape.Circle(c, r * 0.66f).Outline(1.2f), light.WithAlpha(0.6f));
        // A soft highlight across the upper left, as on polished metal.
        canvas.Fill(Shape.Ellipse(c + new Vector2(-r * 0.25f, -r * 0.35f), new(r * 0.45f, r * 0.22f)).Intersect(face), Rgba.White.WithAlpha(0.18f), softness: 10);

        var symbol = badge.Symbol().At(c + new Vector2(0, -4), r * 0.95f);
        canvas.Fill(symbol.At(new(0, 2.5f)), Rgba.Black.WithAlpha(0.35f), softness: 4);
        canvas.Fill(symbol, Paint.Vertical(c.Y - r * 0.5f, c.Y + r * 0.5f, Rgba.White, light.Shade(0.55f)));

        var banner = Shape.RoundedBox(c + new Vector2(0, r * 0.88f), new(r * 0.62f, 14), 6);
        canvas.Fill(banner.At(new(0, 2)), Rgba.Black.WithAlpha(0.3f), softness: 4);
        canvas.Fill(banner, Paint.Vertical(c.Y + r * 0.88f - 14, c.Y + r * 0.88f + 14, light.Shade(0.1f), dark));
        canvas.Fill(banner.Outline(1.5f), light.Shade(0.4f));
        kit.Bold.Draw(canvas, badge.Goal, c + new Vector2(0, r * 0.88f), 16, Rgba.White, maxWidth: r * 1.05f);
    }
}
