/*
 * Draws a text in three steps: fetch its cached layout, map the font size and angle to the window,
 * then draw each coloured piece. Layout works in canvas units with y pointing up, so line breaks
 * don't depend on window size. Only the final draw call converts positions to window coordinates.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrova.Desktop.Text;
using Kestrova.Engine;
using Raylib_cs;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Rendering;

/// <summary>Draws a <see cref="TextComponent"/> inside its rectangle: coloured runs, alignment, wrap, shadow and outline.</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// Keys are held weakly and compared by reference, so a layout is reused between frames without
    /// keeping its text component alive.
    /// </summary>
    private readonly ConditionalWeakTable<TextComponent, TextLayout> _layouts = [];

    public void Paint(TextComponent text, Rect rect, Matrix3x2 toWindow, float alpha)
    {
        if (text.Runs.Count == 0) return;
        var bold = TextFace.IsBold(text);
        var layout = _layouts.GetValue(text, static _ => new TextLayout());
        var face = fonts.Face(bold);
        // Must run before FontSize, BlockHeight or Pieces are read; it returns at once when
        // nothing changed.
        layout.Update(text, new Vector2(rect.Width, rect.Height), bold, face.Metrics);

        // How the canvas maps onto the window for this node: glyph height and rotation on screen.
        var pixelsPerUnit = new Vector2(toWindow.M21, toWindow.M22).Length();
        // Uses the size after shrinking, not the requested one: 20 units at 1.5 pixels per unit
        // gives 30.
        var pixelSize = layout.FontSize * pixelsPerUnit;
        if (pixelSize < 1) return;
        var rotation = MathF.Atan2(toWindow.M12, toWindow.M11) * (180f / MathF.PI);

        var lineHeight = layout.FontSize * TextLayout.LineSpacing;
        // Top edge of the first line. Three lines at size 20 make a block of 2 * 20 * 1.15 + 20 =
        // 66, so centred text starts 33 above the middle.
        var top = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.MaxY,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.MinY + layout.BlockHeight,
            _ => rect.Center.Y + layout.BlockHeight / 2,
        };

        var pieces = layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var lineWidth = layout.LineWidths[piece.Line];
            var left = text.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.MinX,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.MaxX - lineWidth,
                _ => rect.Center.X - lineWidth / 2,
            };
            // Lines go down by subtracting, as y points up.
            var at = new Vector2(left + piece.X, top - piece.Line * lineHeight);
            // A coloured span still fades with its text.
            var colour = Quad.ToRaylib(piece.Color is { } own ? own with { A = own.A * text.Color.A } : text.Color, alpha);

            // Shadow first, then outline, then fill, so the piece's own letters end up on top.
            if (text.ShadowColor is { } shadow)
                Draw(piece.Value, at + text.ShadowOffset, Quad.ToRaylib(shadow, alpha * text.Color.A));
            if (text.OutlineColor is { } outline)
            {
                var ring = Quad.ToRaylib(outline, alpha * text.Color.A);
                // Eight shifted copies form the outline; diagonal ones sit about 1.41 widths away.
                for (var d = 0; d < OutlineDirections.Length; d++)
                    Draw(piece.Value, at + OutlineDirections[d] * text.OutlineWidth, ring);
            }
            Draw(piece.Value, at, colour);
        }

        void Draw(string value, Vector2 localTopLeft, Raylib_cs.Color colour)
        {
            if (colour.A == 0) return;
            face.Draw(value, Vector2.Transform(localTopLeft, toWindow), rotation, pixelSize, colour);
        }
    }
}
