using System.Globalization;

namespace Kestrova.Desktop.Hosting;

/// <summary>A window size in pixels, as given on the command line ("720x1280").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Min = new(360, 640);
    public static readonly WindowSize Max = new(4096, 4096);

    /// <summary>Reads "WxH" within <see cref="Min"/> and <see cref="Max"/>; otherwise false and a reason.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        var parts = (text ?? "").Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, e.g. 720x1280.";
            return false;
        }
        if (width < Min.Width || height < Min.Height || width > Max.Width || height > Max.Height)
        {
            error = $"{width}x{height} is outside the window sizes allowed, {Min} to {Max}.";
            return false;
        }
        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    /// <summary>A landscape 16:9 window 80% of the monitor's height, narrowed to 90% of its width on a narrow monitor.</summary>
    public static WindowSize FitMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return new WindowSize(1280, 720);
        var height = (int)(monitorHeight * 0.8f);
        var width = height * 16 / 9;
        if (width > monitorWidth * 0.9f)
        {
            width = (int)(monitorWidth * 0.9f);
            height = width * 9 / 16;
        }
        return new WindowSize(Math.Max(width, 320), Math.Max(height, 180));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
