using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Reads an option's whole number. It is a parser rather than a validator because a validator would meet a value
/// that never converted ("abc", "1.5", a number too large for an int) and throw instead of explaining.
/// </summary>
public static class WholeNumberParser
{
    public static int Parse(ArgumentResult result, int least = int.MinValue)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && number >= least && number <= int.MaxValue)
            return (int)number;
        var option = result.Parent is OptionResult parent ? parent.Option.Name : result.Argument.Name;
        var range = least == int.MinValue ? $"from {int.MinValue} to {int.MaxValue}" : $"of at least {least}, up to {int.MaxValue}";
        result.AddError($"{option} wants a whole number {range}, not '{text}'.");
        return 0;
    }
}
