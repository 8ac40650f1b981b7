using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// What the charts are drawn with: straight strokes (plain rectangles turned to their direction), dots, bars and
/// the guide lines with their figures, each a node under the chart's plot, in the plot's own units.
/// </summary>
public static class ChartPen
{
    /// <summary>A stroke from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Stroke(Node plot, string name, Vector2 from, Vector2 to, float width, Color colour)
    {
        var along = to - from;
        var middle = (from + to) / 2;
        var stroke = UiBuild.Picture(plot, name, null, middle.X, middle.Y, along.Length(), width, colour).Node;
        stroke.Rotation = MathF.Atan2(along.Y, along.X) * (180 / MathF.PI);
    }

    public static void Dot(Node plot, string name, Vector2 at, float size, Color colour) =>
        UiBuild.Picture(plot, name, Res.Ui("circle"), at.X, at.Y, size, size, colour);

    /// <summary>A bar standing on (or hanging from) <paramref name="baseY"/> up (or down) to <paramref name="topY"/>.</summary>
    public static void Bar(Node plot, string name, float x, float baseY, float topY, float width, Color colour)
    {
        var height = MathF.Max(MathF.Abs(topY - baseY), 2);
        UiBuild.Picture(plot, name, null, x, (baseY + topY) / 2, width, height, colour);
    }

    /// <summary>A line across the plot at <paramref name="y"/>, its figure left of the plot.</summary>
    public static void Guide(Node plot, string name, float y, string figure, Color colour, float figureSize)
    {
        var width = plot.Size.X;
        UiBuild.Picture(plot, name, null, 0, y, width, 2, colour);
        UiBuild.Label(plot, name + "Figure", figure, -width / 2 - 40, y, 76, figureSize + 6, figureSize, colour, TextAlign.Right, bold: true);
    }

    /// <summary>Removes what was drawn before, so the chart can be drawn again.</summary>
    public static void Clear(Node plot)
    {
        for (var i = plot.ChildCount - 1; i >= 0; i--) plot.GetChild(i).Destroy();
    }

    /// <summary>Where <paramref name="value"/> falls in a plot <paramref name="height"/> tall spanning <paramref name="low"/> to <paramref name="high"/>.</summary>
    public static float Y(int value, int low, int high, float height) =>
        high == low ? 0 : -height / 2 + (value - low) * height / (high - low);
}
