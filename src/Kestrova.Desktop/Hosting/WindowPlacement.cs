using System.Globalization;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Where the window was when the game last closed: its place and size as a normal window (before it was maximised
/// or made full screen), and whether it was maximised. Kept in the records as "x,y,width,height" with ",maximised".
/// </summary>
public readonly record struct WindowPlacement(PixelRect Normal, bool Maximised)
{
    public const string StoreKey = "DesktopWindow";
    private const string MaximisedMark = "maximised";

    /// <summary>The stored text read back; null for anything else (an older game, a hand-edited mistake), so the window takes its defaults.</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length is not (4 or 5) || (parts.Length == 5 && parts[4] != MaximisedMark)) return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[2] <= 0 || numbers[3] <= 0) return null;
        return new WindowPlacement(new PixelRect(numbers[0], numbers[1], numbers[2], numbers[3]), parts.Length == 5);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Normal.X},{Normal.Y},{Normal.Width},{Normal.Height}{(Maximised ? "," + MaximisedMark : "")}");
}
