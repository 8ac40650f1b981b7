namespace Kestrova.Engine.Ports;

/// <summary>The names an export folder accepts, and the numbered names it falls back on when one is taken.</summary>
public static class ExportName
{
    public const int MaxLength = 100;

    /// <summary>Plain names only, so no outside text can reach another folder or a device name.</summary>
    public static void Check(string name, string what)
    {
        if (name.Length is 0 or > MaxLength || name[0] == '.' || !name.All(IsAllowed))
            throw new ArgumentException($"The {what} '{name}' is not a plain name of letters, digits, '-', '_' and '.'.", what);
    }

    /// <summary>The name itself for the first try, then "name-2.ext", "name-3.ext"...</summary>
    public static string Numbered(string fileName, int attempt)
    {
        if (attempt <= 1) return fileName;
        var extension = Path.GetExtension(fileName);
        return $"{fileName[..^extension.Length]}-{attempt}{extension}";
    }

    private static bool IsAllowed(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.';
}
