namespace Kestrova.Desktop.Art;

/// <summary>
/// How wide the cards are baked for a window: the smallest of a few steps at least as wide as the table draws its
/// largest card, so cards are never enlarged on screen, and a resize bakes again only when it crosses a step.
/// </summary>
internal static class CardBakeSize
{
    // About a quarter apart, each a multiple of five so the height keeps the card's 5 : 7 exactly.
    private static readonly int[] Widths = [60, 75, 95, 120, 150, 190, 240, 300, 380, 480];

    // The table lays its cards at 1.2 times their canvas size.
    private const float LargestDrawnScale = 1.2f;

    /// <summary>The bake's width in pixels for a canvas drawn <paramref name="canvasToWindow"/> window pixels a unit.</summary>
    public static int WidthFor(float canvasToWindow)
    {
        var needed = CardArt.CardSize.X * LargestDrawnScale * canvasToWindow;
        // A window not yet measured bakes for the canvas at its own size.
        if (!float.IsFinite(needed) || needed <= 0) needed = CardArt.CardSize.X * LargestDrawnScale;
        foreach (var width in Widths)
            if (width >= needed) return width;
        return Widths[^1];
    }

    /// <summary>Pixels per unit of the card painters' design for that window.</summary>
    public static float ScaleFor(float canvasToWindow) => WidthFor(canvasToWindow) / (float)CardFacePainter.Width;
}
