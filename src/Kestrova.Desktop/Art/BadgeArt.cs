using System.Numerics;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>
/// The thirty achievement badges: a medal whose metal tells the tier, a pictogram for the statistic it counts
/// and the goal on a ribbon.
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

    private static readonly Badge[] Badges =
    [
        new("TRICK_5", Tier.Bronze, Symbols.Cards, "20"),
        new("TRICK_100", Tier.Silver, Symbols.Cards, "100"),
        new("TRICK_500", Tier.Gold, Symbols.Cards, "500"),
        new("TRICK_5000", Tier.Diamond, Symbols.Cards, "5000"),
        new("GAME_WIN_10", Tier.Bronze, Symbols.Trophy, "10"),
        new("GAME_WIN_CASH_15", Tier.Silver, Symbols.Trophy, "15"),
        new("GAME_WIN_CASH_100", Tier.Gold, Symbols.Trophy, "100"),
        new("GAME_WIN_CASH_1000", Tier.Diamond, Symbols.Trophy, "1000"),
        new("NIL_1", Tier.Bronze, Symbols.Zero, "1"),
        new("NIL_25", Tier.Silver, Symbols.Zero, "25"),
        new("NIL_300", Tier.Gold, Symbols.Zero, "300"),
        new("NIL_1000", Tier.Diamond, Symbols.Zero, "1000"),
        new("GAME_PLAY_1", Tier.Bronze, Symbols.Play, "1"),
        new("GAME_PLAY_CASH_15", Tier.Silver, Symbols.Swords, "15"),
        new("GAME_PLAY_CASH_200", Tier.Gold, Symbols.Swords, "200"),
        new("GAME_PLAY_CASH_1000", Tier.Diamond, Symbols.Swords, "1000"),
        new("STREAK_CASH_5", Tier.Silver, Symbols.Flame, "5"),
        new("STREAK_CASH_10", Tier.Gold, Symbols.Flame, "10"),
        new("STREAK_CASH_15", Tier.Diamond, Symbols.Flame, "15"),
        new("WIN_CASH_10000", Tier.Royal, Symbols.Crown, "5000"),
        new("PERFECT_BID_15", Tier.Silver, Symbols.Target, "15"),
        new("PERFECT_BID_500", Tier.Diamond, Symbols.Target, "500"),
        new("TOTAL_BAGS_10", Tier.Bronze, Symbols.Bag, "10"),
        new("TOTAL_BAGS_500", Tier.Gold, Symbols.Bag, "500"),
        new("TOTAL_LOGIN_5", Tier.Silver, Symbols.Calendar, "5"),
        new("TOTAL_LOGIN_60", Tier.Diamond, Symbols.Calendar, "60"),
        new("STREAK_LOGIN_3", Tier.Bronze, Symbols.Bolt, "2"),
        new("STREAK_LOGIN_7", Tier.Silver, Symbols.Bolt, "7"),
        new("STREAK_LOGIN_30", Tier.Gold, Symbols.Bolt, "30"),
        new("SPADES_BROKEN_1", Tier.Royal, Symbols.BrokenSpade, "1"),
    ];

    public static IEnumerable<ArtPiece> Pieces(ArtKit kit) =>
        Badges.Select(b => new ArtPiece(ArtNames.Badges, b.Key, Pixels, Pixels, CanvasSize, canvas => Draw(canvas, b, kit),
            Matte: Rgba.Hex(Metals[b.Tier].Dark)));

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
