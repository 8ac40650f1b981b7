namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Puts a remembered window where it can be seen: on the monitor it overlaps most (the first monitor when it overlaps
/// none, as when that monitor was unplugged), no bigger than that monitor's work area and wholly inside it.
/// </summary>
public static class WindowFitting
{
    /// <summary>
    /// The window's rectangle for <paramref name="wanted"/>; <paramref name="workAreas"/> are the monitors' usable
    /// areas (without task bars), the first the main one; a window is never made smaller than <paramref name="least"/>
    /// unless the area itself is.
    /// </summary>
    public static PixelRect Fit(PixelRect wanted, IReadOnlyList<PixelRect> workAreas, WindowSize least)
    {
        if (workAreas.Count == 0) return wanted;
        var area = workAreas[0];
        var overlap = wanted.OverlapArea(area);
        for (var i = 1; i < workAreas.Count; i++)
        {
            var other = wanted.OverlapArea(workAreas[i]);
            if (other > overlap) (area, overlap) = (workAreas[i], other);
        }
        var width = Math.Min(Math.Max(wanted.Width, least.Width), area.Width);
        var height = Math.Min(Math.Max(wanted.Height, least.Height), area.Height);
        // A window moved off every monitor comes back centred on the main one, not pinned to its edge.
        if (overlap == 0)
            return new PixelRect(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
        var x = Math.Clamp(wanted.X, area.X, area.Right - width);
        var y = Math.Clamp(wanted.Y, area.Y, area.Bottom - height);
        return new PixelRect(x, y, width, height);
    }
}
