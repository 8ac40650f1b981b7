namespace Kestrova.Engine.Ports;

public interface IVibration
{
    void Vibrate(int milliseconds);
    /// <summary>Alternating off and on durations in milliseconds, starting with off; repeat -1 plays once.</summary>
    void Vibrate(ReadOnlySpan<long> pattern, int repeat);
    void Cancel();
}
