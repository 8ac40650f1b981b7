using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// One value of <see cref="HTGameData.archieve_dict"/>: the moment the badge was earned as en-US writes a date and
/// time, "|", and the state, 1 for earned. Any other state is a badge in progress.
/// </summary>
public static class BadgeRecord
{
    public const char Separator = '|';
    public const string EarnedState = "1";

    /// <summary>A badge in progress: no date yet.</summary>
    public static readonly string InProgress = Separator + "0";

    public static string Earned(DateTime at) => at.ToString(TextCulture.EnglishUs) + Separator + EarnedState;

    public static bool IsEarned(string? value) =>
        value is not null && value.LastIndexOf(Separator) is var at && at >= 0 && value.AsSpan(at + 1).SequenceEqual(EarnedState);

    /// <summary>The moment written before the separator; null when there is none or it is no date.</summary>
    public static DateTime? EarnedAt(string? value)
    {
        var at = value?.LastIndexOf(Separator) ?? -1;
        if (at <= 0) return null;
        return DateTime.TryParse(value.AsSpan(0, at), TextCulture.EnglishUs, DateTimeStyles.None, out var moment) ? moment : null;
    }

    /// <summary>Seconds from 1970-01-01 to the moment earned, for ordering; 0 without a readable date.</summary>
    public static double EarnedSeconds(string? value) =>
        EarnedAt(value) is { } moment ? (moment - DateTime.UnixEpoch).TotalSeconds : 0;
}
