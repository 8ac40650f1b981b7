/*
 * Turns the comma-separated option value into one strength per seat, or reports a single error
 * that quotes the whole text.
 */
using System.CommandLine.Parsing;
using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>Reads <c>--players</c>: one strength a seat, seat 0 first, separated by commas.</summary>
public static class PlayersParser
{
    public static ComputerStrength[] Parse(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var entries = text.Split(',');
        var players = new ComputerStrength[entries.Length];
        var valid = entries.Length == SpadesTable.SeatCount;
        // Stops at the first unknown name and never starts on a wrong count: "classic,expert"
        // gives two entries, not four, and goes straight to the error.
        for (var i = 0; valid && i < entries.Length; i++) valid = ComputerStrengthNames.TryParse(entries[i], out players[i]);
        if (valid) return players;
        var option = result.Parent is OptionResult parent ? parent.Option.Name : result.Argument.Name;
        result.AddError($"{option} wants {SpadesTable.SeatCount} strengths, seat 0 first, each one of "
                        + $"{string.Join(", ", ComputerStrengthNames.All)} (such as classic,expert,classic,expert), not '{text}'.");
        return [];
    }
}
