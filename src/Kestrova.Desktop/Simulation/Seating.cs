using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// Where the line-ups of <c>--players</c> sit in each play of a seed. A line-up is a partnership in team (line-up 0
/// is the strengths of seats 0 and 2) and a seat in solo. A duplicate match plays each seed again with the
/// partnerships swapped (team) or the strengths moved round all four seats (solo), so the luck of the cards falls
/// to every line-up alike.
/// </summary>
public sealed class Seating(bool teamMode, IReadOnlyList<ComputerStrength> players, bool duplicate)
{
    private const int Seats = SpadesTable.SeatCount;

    public int Plays => !duplicate ? 1 : teamMode ? 2 : Seats;

    /// <summary>Partnerships in team, seats in solo.</summary>
    public int Sides => teamMode ? 2 : Seats;

    /// <summary>The line-up that holds <paramref name="side"/> in play <paramref name="play"/>.</summary>
    public int LineupAt(int play, int side) => (side + (teamMode ? 1 : Seats - 1) * play) % Sides;

    /// <summary>Each seat's strength in play <paramref name="play"/>.</summary>
    public ComputerStrength[] Strengths(int play)
    {
        var strengths = new ComputerStrength[Seats];
        for (var seat = 0; seat < Seats; seat++)
            strengths[seat] = players[teamMode ? LineupAt(play, seat % 2) + seat / 2 * 2 : LineupAt(play, seat)];
        return strengths;
    }

    /// <summary>The line-up's strengths by name, "expert+classic" for a partnership.</summary>
    public string Name(int lineup) => teamMode ? $"{NameOf(players[lineup])}+{NameOf(players[lineup + 2])}" : NameOf(players[lineup]);

    /// <summary>Where the line-up sits in the first play.</summary>
    public string FirstSeats(int lineup) => teamMode ? $"seats {lineup}+{lineup + 2}" : $"seat {lineup}";

    public static string NameOf(ComputerStrength strength) => ComputerStrengthNames.All[(int)strength];
}
