namespace Kestrova.Desktop.Text;

/// <summary>
/// Finds TrueType/OpenType files: a preferred file or folder first, then the system's font folders, by a list of
/// well-known family files, then any plausible file. Only files that start like a font are taken, because the
/// native loader crashes on anything else. The font bundled beside the program comes last.
/// </summary>
public static class FontLocator
{
    private static readonly string[] RegularNames =
    [
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "segoeui.ttf", "arial.ttf",
        "Arial.ttf", "FreeSans.ttf", "Ubuntu-R.ttf", "OpenSans-Regular.ttf", "Roboto-Regular.ttf",
    ];

    private static readonly string[] BoldNames =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "segoeuib.ttf", "arialbd.ttf",
        "Arial Bold.ttf", "FreeSansBold.ttf", "Ubuntu-B.ttf", "OpenSans-Bold.ttf", "Roboto-Bold.ttf",
    ];

    /// <summary>The bundled font file of a weight (Inter: Latin, Greek and Cyrillic), or null when it is missing.</summary>
    public static string? Bundled(bool bold)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", bold ? "Inter-Bold.ttf" : "Inter-Regular.ttf");
        return IsFontFile(path) ? path : null;
    }

    /// <summary>The font folders of this operating system, existing or not.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Path.Combine(windows, "Fonts"), Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>
    /// The regular or bold font file to use, or null. <paramref name="preferred"/> may be a font file (used for both
    /// weights unless a "-Bold" sibling exists) or a folder searched before <paramref name="folders"/>.
    /// </summary>
    public static string? Find(string? preferred, bool bold, IReadOnlyList<string> folders)
    {
        if (!string.IsNullOrWhiteSpace(preferred) && File.Exists(preferred))
        {
            var sibling = Path.Combine(Path.GetDirectoryName(preferred) ?? "",
                Path.GetFileNameWithoutExtension(preferred) + "-Bold" + Path.GetExtension(preferred));
            if (bold && IsFontFile(sibling)) return sibling;
            if (IsFontFile(preferred)) return preferred;
        }
        var searched = !string.IsNullOrWhiteSpace(preferred) && Directory.Exists(preferred) ? [preferred, .. folders] : folders;
        foreach (var folder in searched)
        {
            var files = FontFiles(folder);
            var byName = files.GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(g => g.Key!, g => g.First(), StringComparer.OrdinalIgnoreCase);
            foreach (var name in bold ? BoldNames : RegularNames)
                if (byName.TryGetValue(name, out var path) && IsFontFile(path)) return path;
            var any = files.Where(f => LooksBold(f) == bold && !LooksSlanted(f) && IsFontFile(f))
                .OrderByDescending(f => Path.GetFileName(f).Contains("sans", StringComparison.OrdinalIgnoreCase))
                .ThenBy(f => f, StringComparer.Ordinal)
                .FirstOrDefault();
            if (any is not null) return any;
        }
        return null;
    }

    /// <summary>
    /// The well-known family files of <paramref name="folders"/> in order of preference, then the bundled font, to lend
    /// glyphs a chosen font lacks.
    /// </summary>
    public static IReadOnlyList<string> Fallbacks(bool bold, IReadOnlyList<string> folders)
    {
        var found = new List<string>();
        foreach (var folder in folders)
        {
            var byName = FontFiles(folder).GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(g => g.Key!, g => g.First(), StringComparer.OrdinalIgnoreCase);
            foreach (var name in bold ? BoldNames : RegularNames)
                if (byName.TryGetValue(name, out var path) && IsFontFile(path)) found.Add(path);
        }
        if (Bundled(bold) is { } bundled) found.Add(bundled);
        return found;
    }

    /// <summary>True when the file has a font extension the loader reads and starts with a TrueType/OpenType tag.</summary>
    public static bool IsFontFile(string path)
    {
        var extension = Path.GetExtension(path);
        if (!extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) && !extension.Equals(".otf", StringComparison.OrdinalIgnoreCase))
            return false;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length < 1024 || info.Length > 64L << 20) return false;
            Span<byte> tag = stackalloc byte[4];
            using var stream = info.OpenRead();
            if (stream.Read(tag) != 4) return false;
            return tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static List<string> FontFiles(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return [];
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
            return Directory.EnumerateFiles(folder, "*.*tf", options).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static bool LooksBold(string path) => Path.GetFileName(path).Contains("bold", StringComparison.OrdinalIgnoreCase);

    private static bool LooksSlanted(string path)
    {
        var name = Path.GetFileName(path);
        return name.Contains("italic", StringComparison.OrdinalIgnoreCase) || name.Contains("oblique", StringComparison.OrdinalIgnoreCase)
            || name.Contains("mono", StringComparison.OrdinalIgnoreCase) || name.Contains("condensed", StringComparison.OrdinalIgnoreCase);
    }
}
