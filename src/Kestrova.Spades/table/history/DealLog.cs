using System.Text.Json;

namespace Kestrova.Spades;

/// <summary>A deal record as one line of JSON, written by the simulator and the pause screen, read back by the replay.</summary>
public static class DealLog
{
    /// <summary>A record is a couple of kilobytes; a line far longer is not one.</summary>
    public const int MaxLineLength = 64 * 1024;

    public static string Write(DealRecord record) => JsonSerializer.Serialize(record, DealRecordJson.Default.DealRecord);

    /// <summary>The record on <paramref name="line"/> when it is one whose every part makes sense; else null and why.</summary>
    public static DealRecord? Read(string line, out string problem)
    {
        problem = "";
        if (line.Length > MaxLineLength)
        {
            problem = $"the line is {line.Length} characters long, over the {MaxLineLength} a deal takes";
            return null;
        }
        DealRecord? record;
        try
        {
            record = JsonSerializer.Deserialize(line, DealRecordJson.Default.DealRecord);
        }
        catch (JsonException e)
        {
            problem = DealJsonProblem.Of(line, e);
            return null;
        }
        if (record is null)
        {
            problem = "it is not a deal record";
            return null;
        }
        if (DealCheck.Problem(record) is { } wrong)
        {
            problem = wrong;
            return null;
        }
        return record;
    }
}
