using System.Globalization;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>A deal saved for the player: one JSON line in the "deals" folder beside the records, its path on the clipboard.</summary>
public static class DealExport
{
    public const string Folder = "deals";

    /// <summary>Named by the clock alone; two saves in one second get numbered names from the export folder.</summary>
    public static string FileName(DateTime now) => $"deal-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.jsonl";

    /// <summary>Writes <paramref name="deal"/> to a new file and returns its path; null and the reason when it cannot be written.</summary>
    public static string? Save(Platform platform, DealRecord deal, out string problem)
    {
        problem = "";
        string path;
        try
        {
            path = platform.Exports.Create(Folder, FileName(platform.Clock.Now), DealLog.Write(deal) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is ExportFolderTakenException taken ? Words.PauseDealFolderIsFile.Get(taken.Folder) : e.Message;
            platform.Log.Error($"The deal could not be saved: {e.Message}");
            return null;
        }
        platform.Clipboard.SetText(path);
        platform.Log.Info($"Deal {deal.Deal} saved to {path}");
        return path;
    }
}
