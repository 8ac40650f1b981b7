using System.Globalization;
using System.Reflection;

namespace Kestrova.Spades;

/// <summary>
/// The lifetime statistics as a record may hold them: from 0 to <see cref="Most"/>. A count below 0 is no count and
/// starts again from 0; one beyond the bound is held at it, far enough from the end of int that counting on never wraps.
/// </summary>
public static class StatisticBounds
{
    /// <summary>A thousand million: out of reach of any play.</summary>
    public const int Most = 1_000_000_000;

    private const string Prefix = "statistics_";

    private static readonly FieldInfo[] Statistics =
        [.. typeof(HTGameData).GetFields().Where(static f => f.FieldType == typeof(int) && f.Name.StartsWith(Prefix, StringComparison.Ordinal))];

    /// <summary>Brings every statistic of <paramref name="data"/> within bounds, logging each one that was not.</summary>
    public static void Keep(HTGameData data)
    {
        foreach (var field in Statistics)
        {
            var value = (int)field.GetValue(data)!;
            var kept = Math.Clamp(value, 0, Most);
            if (kept == value) continue;
            field.SetValue(data, kept);
            Records.Error($"'{HTGameData.Key}' holds {field.Name} = {value.ToString(CultureInfo.InvariantCulture)}, not a count from 0 to {Most.ToString(CultureInfo.InvariantCulture)}; it is {kept.ToString(CultureInfo.InvariantCulture)}");
        }
    }
}
