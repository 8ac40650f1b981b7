using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Tests.Art.Raster;

/// <summary>One painter bakes the same picture at any scale: shapes, soft shadows, gradients and stamped pips land where they do at one pixel a unit.</summary>
public sealed class CanvasScaleTests
{
    private const int Width = 80;
    private const int Height = 112;

    private static readonly ArtPiece Card = new("tests", "card", Width, Height, new(Width, Height), canvas =>
    {
        var card = Shape.RoundedBox(new(Width / 2f, Height / 2f), new(Width / 2f - 1, Height / 2f - 1), 8);
        canvas.Fill(card, Paint.Vertical(0, Height, Rgba.Hex(0xF4EEDD), Rgba.Hex(0xC9B98F)));
        canvas.Fill(card.Outline(1.5f), Rgba.Hex(0x333333));
        canvas.Fill(Shape.Circle(new(40, 44), 16), Rgba.Black.WithAlpha(0.4f), softness: 6);
        canvas.Fill(Pips.Stamp(canvas, 'h', 30), Rgba.Hex(0xC0202A), new(40, 40));
        canvas.Fill(Pips.Stamp(canvas, 's', 12, MathF.PI), Rgba.Hex(0x111111), new(14, 96));
    });

    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    public void A_larger_bake_shrunk_to_the_smaller_size_is_the_smaller_bake(float scale)
    {
        using var small = PictureSource.Paint(Card);
        using var large = PictureSource.Paint(Card, scale);
        Assert.Equal(((int)(Width * scale), (int)(Height * scale)), (large.Width, large.Height));

        // The mipmap level of the small one's size: the large bake averaged down by its own box filter.
        var levels = (int)MathF.Log2(scale);
        var offset = 0;
        for (int level = 0, w = large.Width, h = large.Height; level < levels; level++, w /= 2, h /= 2) offset += w * h * 4;
        var shrunk = large.Bytes.Slice(offset, Width * Height * 4);
        var original = small.Bytes[..(Width * Height * 4)];

        double difference = 0;
        for (var i = 0; i < original.Length; i++) difference += Math.Abs(shrunk[i] - original[i]);
        Assert.InRange(difference / original.Length, 0, 0.45);
    }
}
