using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// A game played to its end, as the statistics chart shows it: the mode, the final score of the human (in team mode
/// of the human's side), the best final score of the others (a rival seat, or the opponents), and whether it was won.
/// </summary>
public sealed record FinishedGame(bool Team, int Score, int Rival, bool Won)
{
    private const char Separator = '|';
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

    /// <summary>How the record keeps it: the mode, the score, the rival's score and 1 for a won game (0 for a lost one), between bars, as solo|262|140|1.</summary>
    public string ToText() => string.Join(Separator, Team ? TeamMark : SoloMark, Number(Score), Number(Rival), Won ? "1" : "0");

    /// <summary>A game in the stored form, or null when the text is not one.</summary>
    public static FinishedGame? Parse(string text)
    {
        var fields = text.Split(Separator);
        if (fields.Length != 4 || fields[0] is not (SoloMark or TeamMark) || fields[3] is not ("0" or "1")) return null;
        if (!int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
            || !int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rival)) return null;
        return new FinishedGame(fields[0] == TeamMark, score, rival, fields[3] == "1");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
