namespace Kestrova.Desktop.Hosting;

/// <summary>A rectangle on the desktop in the window system's coordinates: top-left corner, width and height.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>How much of this rectangle lies inside <paramref name="other"/>, in square pixels.</summary>
    public long OverlapArea(PixelRect other)
    {
        var width = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var height = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? (long)width * height : 0;
    }
}
