namespace Kestrova.Bench;

/// <summary>The machine's load averages, where the system tells them: on a shared machine they say how far a figure holds.</summary>
internal static class MachineLoad
{
    /// <summary>The first <paramref name="count"/> of the 1, 5 and 15 minute averages, or "not known" off Linux.</summary>
    public static string Averages(int count = 1) =>
        File.Exists("/proc/loadavg") ? string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(count)) : "not known";
}
