namespace Kestrova.Desktop.Audio;

/// <summary>Waveforms by phase in cycles, computed rather than looked up: no memory traffic in the hottest loops.</summary>
internal static class Oscillators
{
    /// <summary>Sine by an odd polynomial on the quarter wave; off by under 4e-6, far below 16-bit resolution.</summary>
    public static float Sine(double cycles)
    {
        var x = cycles - Math.Round(cycles);
        if (x > 0.25) x = 0.5 - x;
        else if (x < -0.25) x = -0.5 - x;
        var t = 2 * Math.PI * x;
        var t2 = t * t;
        return (float)(t * (1 + t2 * (-1.0 / 6 + t2 * (1.0 / 120 + t2 * (-1.0 / 5040 + t2 * (1.0 / 362880))))));
    }

    /// <summary>A band-limited saw (PolyBLEP), so bright notes do not alias.</summary>
    public static float Saw(double cycles, double cyclesPerSample)
    {
        var t = cycles - Math.Floor(cycles);
        return (float)(2 * t - 1 - Blep(t, cyclesPerSample));
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
