using System.Globalization;

namespace Kestrova.Bench.Window;

/// <summary>
/// The figures a measuring child process hands its parent: one line each on standard output, "figure NAME VALUE",
/// among the lines meant for the reader.
/// </summary>
public static class Figures
{
    private const string Prefix = "figure ";

    public static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {value:R}"));

    /// <summary>Reads a figure line into <paramref name="into"/>; false for a line meant for the reader.</summary>
    public static bool TryRead(string line, Dictionary<string, double> into)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = line[Prefix.Length..].Split(' ');
        if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) into[parts[0]] = value;
        return true;
    }
}
