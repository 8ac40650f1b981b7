namespace Kestrova.Desktop.Audio;

/// <summary>A sine of fixed pitch by recurrence: one multiply and one subtract a sample, no table, no phase.</summary>
internal struct Resonator
{
    private readonly double _k;
    private double _last;
    private double _beforeLast;

    public Resonator(double hz, double phaseCycles = 0)
    {
        var w = 2 * Math.PI * hz / Tape.Rate;
        var phase = 2 * Math.PI * phaseCycles;
        _k = 2 * Math.Cos(w);
        _last = Math.Sin(phase - w);
        _beforeLast = Math.Sin(phase - 2 * w);
    }

    public float Next()
    {
        var value = _k * _last - _beforeLast;
        _beforeLast = _last;
        _last = value;
        return (float)value;
    }
}
