namespace Kestrova.Spades.Rules;

/// <summary>
/// A deal's result: four seats in solo, two partnerships in team (seats 0+2 first, then 1+3). A plain value, worked out
/// once as the deal is scored, so whatever shows or records the deal reads it instead of working a score backwards.
/// </summary>
public readonly record struct DealScore(bool TeamMode, int Deal, SideScore First, SideScore Second, SideScore Third, SideScore Fourth)
{
    /// <summary>Sides scored: 2 in team, 4 in solo.</summary>
    public int Sides => TeamMode ? 2 : SpadesTable.SeatCount;

    /// <summary>Side <paramref name="side"/>: a seat in solo, a partnership in team (0 for seats 0+2, 1 for seats 1+3).</summary>
    public SideScore this[int side] => side switch
    {
        0 => First,
        1 => Second,
        2 when !TeamMode => Third,
        3 when !TeamMode => Fourth,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>The side seat <paramref name="seat"/> scores with.</summary>
    public SideScore Of(int seat) => this[TeamMode ? seat % 2 : seat];
}
