/*
 * Paints one playing card per call of Paint onto the canvas it is given. Paint lays down the paper
 * and its edge, picks the middle by rank (one pip, a table of pips or a court panel), then draws
 * the corner index twice, the second time under a half-turn. The fonts and paints are made once
 * and altered along the way, so a step sets the size, colour or shader it needs before drawing,
 * and an instance can serve only one Paint at a time.
 */
using Kestrova.Desktop.Art;
using SkiaSharp;

namespace Kestrova.Bench.Painting;

/// <summary>
/// A classic card face painted with Skia, drawing what the game's own face painter draws: shaded paper with a
/// rounded edge, both corner indexes, pips with a soft shadow and a sheen (the ace one large pip, a court a framed
/// panel with its letter), at the game's face size.
/// </summary>
internal sealed class SkiaFace(SKTypeface regular, SKTypeface bold) : IDisposable
{
    // The same card as the hand-written painter's, so the two are timed on one design.
    public const int Width = CardFacePainter.Width;
    public const int Height = CardFacePainter.Height;
    private static readonly string[] RankText = CardFacePainter.RankText;
    private static readonly (int Column, float Row)[][] Layouts = CardFacePainter.Layouts;

    private readonly SKFont _index = new(bold, 34) { Edging = SKFontEdging.Antialias, Subpixel = true };
    /// <summary>
    /// The size given here is never drawn with: Index sets 24 and Pip sets 1.15 times the pip's
    /// height first.
    /// </summary>
    private readonly SKFont _pip = new(regular, 48) { Edging = SKFontEdging.Antialias, Subpixel = true };
    private readonly SKFont _court = new(bold, 80) { Edging = SKFontEdging.Antialias, Subpixel = true };
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _shadow = new() { IsAntialias = true, Color = new SKColor(0, 0, 0, 26), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };

    public void Paint(SKCanvas canvas, char suit, int rank)
    {
        canvas.Clear(SKColors.Transparent);
        var ink = suit is 'h' or 'd' ? new SKColor(0xC8, 0x10, 0x2E) : new SKColor(0x1B, 0x1B, 0x1F);
        // The inset of 1 matches the stroke of width 2, which spreads one pixel to either side of
        // this outline and so ends exactly at the canvas edge.
        var card = new SKRoundRect(new SKRect(1, 1, Width - 1, Height - 1), 14);
        using (var paper = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                   [SKColors.White, new SKColor(0xF7, 0xF5, 0xF0)], SKShaderTileMode.Clamp))
        {
            _fill.Shader = paper;
            canvas.DrawRoundRect(card, _fill);
            // Cleared before the gradient is disposed; a shader left on the paint would also
            // override the plain ink colour that Index sets.
            _fill.Shader = null;
        }
        _stroke.Color = new SKColor(0xA9, 0xA9, 0xA9);
        _stroke.StrokeWidth = 2;
        canvas.DrawRoundRect(card, _stroke);

        var glyph = Suit(suit);
        if (rank == 1) Pip(canvas, glyph, Width / 2f, Height / 2f, 100, ink, turned: false);
        else if (rank <= 10)
        {
            var height = rank >= 9 ? 37f : 43f;
            // Column 1 is the middle one, so column 0 lands 38 pixels to its left; row 0 gives y =
            // 50 and row 1 gives Height - 50. A row of exactly 0.5 stays upright.
            foreach (var (column, row) in Layouts[rank])
                Pip(canvas, glyph, Width / 2f + (column - 1) * 38, 50 + (Height - 100) * row, height, ink, row > 0.5f);
        }
        else Court(canvas, RankText[rank], ink);

        Index(canvas, RankText[rank], glyph, ink);
        canvas.Save();
        canvas.RotateDegrees(180, Width / 2f, Height / 2f);
        Index(canvas, RankText[rank], glyph, ink);
        canvas.Restore();
    }

    private void Index(SKCanvas canvas, string rank, string glyph, SKColor ink)
    {
        _fill.Color = ink;
        _index.Size = 34;
        canvas.DrawText(rank, 21, 38, SKTextAlign.Center, _index, _fill);
        _pip.Size = 24;
        canvas.DrawText(glyph, 21, 62, SKTextAlign.Center, _pip, _fill);
    }

    private void Pip(SKCanvas canvas, string glyph, float x, float y, float height, SKColor ink, bool turned)
    {
        _pip.Size = height * 1.15f;
        canvas.Save();
        if (turned) canvas.RotateDegrees(180, x, y);
        // DrawText places text by its baseline, so the glyph is lowered by 0.4 of its height to
        // sit about y: 17.2 pixels for a height of 43.
        var baseline = y + height * 0.4f;
        canvas.DrawText(glyph, x, baseline + 1, SKTextAlign.Center, _pip, _shadow);
        using var sheen = SKShader.CreateLinearGradient(new SKPoint(0, y - height / 2), new SKPoint(0, y + height / 2),
            [Shade(ink, 0.12f), Shade(ink, -0.12f)], SKShaderTileMode.Clamp);
        _fill.Shader = sheen;
        canvas.DrawText(glyph, x, baseline, SKTextAlign.Center, _pip, _fill);
        _fill.Shader = null;
        canvas.Restore();
    }

    private void Court(SKCanvas canvas, string letter, SKColor ink)
    {
        var frame = new SKRoundRect(new SKRect(42, 24, Width - 42, Height - 24), 6);
        _fill.Color = new SKColor(0xFB, 0xF6, 0xEA);
        canvas.DrawRoundRect(frame, _fill);
        _stroke.Color = new SKColor(0xD9, 0xA5, 0x20);
        _stroke.StrokeWidth = 2;
        canvas.DrawRoundRect(frame, _stroke);
        _fill.Color = ink;
        canvas.DrawText(letter, Width / 2f, Height / 2f + 28, SKTextAlign.Center, _court, _fill);
    }

    private static string Suit(char suit) => suit switch { 's' => "\u2660", 'h' => "\u2665", 'd' => "\u2666", _ => "\u2663" };

    private static SKColor Shade(SKColor c, float amount)
    {
        // A positive amount covers that share of the way to 255, a negative one scales toward 0,
        // and the cast drops the fraction: 16 becomes 44 at 0.12 and 14 at -0.12.
        static byte Channel(byte v, float a) => (byte)Math.Clamp(v + (a > 0 ? (255 - v) * a : v * a), 0, 255);
        return new SKColor(Channel(c.Red, amount), Channel(c.Green, amount), Channel(c.Blue, amount), c.Alpha);
    }

    /// <summary>
    /// The two typefaces are not disposed here, since they came from the caller.
    /// </summary>
    public void Dispose()
    {
        _index.Dispose();
        _pip.Dispose();
        _court.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
        _shadow.Dispose();
    }
}
