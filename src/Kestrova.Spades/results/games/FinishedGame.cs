using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// A game played to its end, as the statistics chart shows it: the mode, the final score of the human (in team mode
/// of the human's side), the best final score of the others (a rival seat, or the opponents), and whether it was won.
/// </summary>
public sealed record FinishedGame(bool Team, int Score, int Rival, bool Won)
{
    private const char Part = '|';
    private const string SoloMark = "solo";
    private const string TeamMark = "team";

    /// <summary>The game just ended on <paramref name="table"/>; won as the result screen ranks it, the human first.</summary>
    public static FinishedGame Of(SpadesTable table)
    {
        if (table.teamMode)
            return new FinishedGame(true, table.your_team_points_round1, table.opponent_team_points_round1,
                table.your_team_points_round1 > table.opponent_team_points_round1);
        var mine = table.playerOrder[0].score;
        var rival = Math.Max(table.playerOrder[1].score, Math.Max(table.playerOrder[2].score, table.playerOrder[3].score));
        return new FinishedGame(false, mine, rival, mine >= rival);
    }

    /// <summary>The stored form: "solo|score|rival|1", the last part 1 for a game won and 0 for one lost.</summary>
    public string ToText() => string.Join(Part, Team ? TeamMark : SoloMark, Number(Score), Number(Rival), Won ? "1" : "0");

    /// <summary>A game in the stored form, or null when the text is not one.</summary>
    public static FinishedGame? Parse(string text)
    {
        var parts = text.Split(Part);
        if (parts.Length != 4 || parts[0] is not (SoloMark or TeamMark) || parts[3] is not ("0" or "1")) return null;
        if (!int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
            || !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rival)) return null;
        return new FinishedGame(parts[0] == TeamMark, score, rival, parts[3] == "1");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
