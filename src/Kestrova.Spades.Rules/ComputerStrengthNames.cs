namespace Kestrova.Spades.Rules;

/// <summary>The strengths by name, as the settings store them and the command line takes them.</summary>
public static class ComputerStrengthNames
{
    /// <summary>The names, lower case, in the enum's order.</summary>
    public static readonly string[] All = [.. Enum.GetNames<ComputerStrength>().Select(static n => n.ToLowerInvariant())];

    /// <summary>
    /// A strength's name in any case; numbers and unknown words are no strength (the enum's own parser would take
    /// "7" as a value no player has).
    /// </summary>
    public static bool TryParse(string? text, out ComputerStrength strength)
    {
        var index = Array.IndexOf(All, text?.Trim().ToLowerInvariant());
        strength = index < 0 ? ComputerStrength.Classic : (ComputerStrength)index;
        return index >= 0;
    }
}
