using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Ports;

/// <summary>A desktop has nothing to vibrate.</summary>
public sealed class NoVibration : IVibration
{
    public void Vibrate(int milliseconds) { }
    public void Vibrate(ReadOnlySpan<long> pattern, int repeat) { }
    public void Cancel() { }
}
