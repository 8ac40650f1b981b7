using System.Globalization;
using System.Reflection;
using System.Xml.Serialization;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>Every stored field of a record, filled with a value unlike its default and compared as text.</summary>
internal static class RecordFields
{
    public static FieldInfo[] Stored(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsDefined(typeof(XmlIgnoreAttribute)))];

    /// <summary>Gives every stored field its own value, different from the default and from every other field.</summary>
    public static void FillDistinct(object record)
    {
        var n = 0;
        foreach (var field in Stored(record.GetType()))
        {
            n++;
            var value = field.GetValue(record);
            field.SetValue(record, value switch
            {
                int i => i + 1000 + n,
                long l => l + (1L << 40) + n,
                // A closed set of speeds: any other number is read back as Normal.
                float when field.Name == nameof(CommonSetting.speed) => TablePace.Factor(GameSpeed.Fast),
                float f => f + 0.25f + n,
                bool b => !b,
                // A closed set of names: any other text is read back as damaged.
                string when field.Name == nameof(CommonSetting.Strength) => nameof(ComputerStrength.Expert),
                string when field.Name == nameof(CommonSetting.Language) => "Polish",
                string s => $"{s}<&{n}>",
                GameState => GameState.Win,
                DateTime => new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).AddMinutes(n),
                List<string> => new List<string> { $"Spade|{n % 13 + 2}", "Heart|14" },
                List<int> => new List<int> { n, -n, 0 },
                List<bool> => new List<bool> { true, false, true },
                _ => throw new InvalidOperationException($"No sample for {field.Name} of {field.FieldType.Name}"),
            });
        }
    }

    /// <summary>Each stored field as "name=value", for comparisons that name the field that differs.</summary>
    public static string[] Describe(object record) =>
        [.. Stored(record.GetType()).Select(f => $"{f.Name}={Text(f.GetValue(record))}")];

    private static string Text(object? value) => value switch
    {
        DateTime d => d.Ticks.ToString(CultureInfo.InvariantCulture),
        System.Collections.IEnumerable items and not string => "[" + string.Join(",", items.Cast<object>()) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };
}
