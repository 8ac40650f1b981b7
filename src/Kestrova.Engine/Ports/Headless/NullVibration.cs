/*
 * Logs single pulses and patterns in separate lists, so the order between the two kinds is not
 * kept; cancelling only adds to a count.
 */
namespace Kestrova.Engine.Ports;

/// <summary>Vibrates nothing and records each request.</summary>
public sealed class NullVibration : IVibration
{
    private readonly List<int> _pulses = [];
    private readonly List<(long[] Pattern, int Repeat)> _patterns = [];

    public IReadOnlyList<int> Pulses => _pulses;
    public IReadOnlyList<(long[] Pattern, int Repeat)> Patterns => _patterns;
    public int Cancels { get; private set; }

    public void Vibrate(int milliseconds) => _pulses.Add(milliseconds);
    /// <summary>
    /// A span cannot be kept in a list, so its contents are copied and the caller may reuse its
    /// buffer.
    /// </summary>
    public void Vibrate(ReadOnlySpan<long> pattern, int repeat) => _patterns.Add((pattern.ToArray(), repeat));
    public void Cancel() => Cancels++;
}
