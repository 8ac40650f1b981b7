/*
 * Pins down, character for character, how TextCulture.EnglishUs prints numbers, money, dates and
 * times. The culture is passed to each format call, so the culture of the machine plays no part.
 */
namespace Kestrova.Spades.Tests.Language;

public sealed class TextCultureTests
{
    /// <summary>
    /// The rows hold cases that are easily lost: -5 as money puts the minus before the dollar sign,
    /// 14:07 reads 2:07 PM, and half past midnight reads 12:30 AM.
    /// </summary>
    public static TheoryData<string, object, string> Formats => new()
    {
        { "{0:N0}", 1234567, "1,234,567" },
        { "{0:N2}", -1234.5, "-1,234.50" },
        { "{0:P0}", 0.25, "25%" },
        { "{0:C}", 1234.5m, "$1,234.50" },
        { "{0:C}", -5m, "-$5.00" },
        { "{0:d}", new DateTime(2024, 3, 5, 14, 7, 9), "3/5/2024" },
        { "{0:t}", new DateTime(2024, 3, 5, 14, 7, 9), "2:07 PM" },
        { "{0:T}", new DateTime(2024, 3, 5, 9, 7, 9), "9:07:09 AM" },
        { "{0:D}", new DateTime(2024, 3, 5), "Tuesday, March 5, 2024" },
        { "{0:g}", new DateTime(2024, 12, 25, 0, 30, 0), "12/25/2024 12:30 AM" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Numbers_and_dates_read_as_en_US_prints_them(string format, object value, string shown) =>
        Assert.Equal(shown, string.Format(TextCulture.EnglishUs, format, value));
}
