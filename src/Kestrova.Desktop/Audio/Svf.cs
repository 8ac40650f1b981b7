/*
 * Filters one sample per Process call, with coefficients that Tune derives from cutoff and q and
 * two state values carried between samples.
 */
namespace Kestrova.Desktop.Audio;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A state-variable filter (trapezoidal form): stable while its cutoff sweeps, unity gain at the band centre.</summary>
internal struct Svf
{
    private readonly FilterMode _mode;
    private float _ic1;
    private float _ic2;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;

    public Svf(FilterMode mode, double cutoff, double q)
    {
        _mode = mode;
        Tune(cutoff, q);
    }

    /// <summary>
    /// Leaves _ic1 and _ic2 alone, so a sweep can retune between samples without restarting the
    /// filter.
    /// </summary>
    public void Tune(double cutoff, double q)
    {
        // The upper limit, 0.45 * 44100 = 19845 Hz, keeps the tangent's argument below pi / 2,
        // where it would blow up.
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, Tape.Rate * 0.45) / Tape.Rate);
        var k = 1 / q;
        _k = (float)k;
        _a1 = (float)(1 / (1 + g * (g + k)));
        _a2 = (float)(g * _a1);
        _a3 = (float)(g * _a2);
    }

    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return _mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => _k * v1,
            _ => input - _k * v1 - v2,
        };
    }
}
