using System.Text;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>A game's lines made on its own thread are the bytes the deal records write as text, however many there are.</summary>
public sealed class HistoryLinesTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 13)]
    // Far past the first buffer, so it grows while the JSON writer holds part of it.
    [InlineData(true, 200)]
    public void Lines_are_each_record_s_text_and_a_line_end(bool teamMode, int deals)
    {
        var played = new List<DealRecord>();
        SimulatedGame.Play(1, teamMode, seed: 11, played.Add);
        var records = Enumerable.Range(0, deals).Select(i => played[i % played.Count]).ToList();

        using var lines = new HistoryLines();
        foreach (var record in records) lines.Add(record);

        var expected = string.Concat(records.Select(record => DealLog.Write(record) + Environment.NewLine));
        Assert.Equal(expected, Encoding.UTF8.GetString(lines.Bytes));
    }
}
