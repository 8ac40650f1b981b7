using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// Number and date formats as "en-US" prints them. The program runs with invariant globalization, where no named
/// culture exists, so the formats are set here on a copy of the invariant culture.
/// </summary>
public static class TextCulture
{
    public static readonly CultureInfo EnglishUs = Build();

    private static CultureInfo Build()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var dates = culture.DateTimeFormat;
        dates.ShortDatePattern = "M/d/yyyy";
        dates.LongDatePattern = "dddd, MMMM d, yyyy";
        dates.ShortTimePattern = "h:mm tt";
        dates.LongTimePattern = "h:mm:ss tt";
        dates.FullDateTimePattern = "dddd, MMMM d, yyyy h:mm:ss tt";
        dates.MonthDayPattern = "MMMM d";
        dates.YearMonthPattern = "MMMM yyyy";
        dates.AMDesignator = "AM";
        dates.PMDesignator = "PM";
        var numbers = culture.NumberFormat;
        numbers.CurrencySymbol = "$";
        numbers.CurrencyPositivePattern = 0;
        numbers.CurrencyNegativePattern = 1;
        numbers.PercentPositivePattern = 1;
        numbers.PercentNegativePattern = 1;
        numbers.PositiveInfinitySymbol = "∞";
        numbers.NegativeInfinitySymbol = "-∞";
        return CultureInfo.ReadOnly(culture);
    }
}
