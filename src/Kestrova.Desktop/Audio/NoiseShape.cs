namespace Kestrova.Desktop.Audio;

/// <summary>One burst of filtered noise: a card's flick or slap, a brush stroke, a whoosh (when the filter sweeps).</summary>
internal sealed record NoiseShape
{
    public double Length { get; init; } = 0.1;
    public double Attack { get; init; } = 0.0005;
    public double Decay { get; init; } = 0.01;
    public FilterMode Filter { get; init; } = FilterMode.BandPass;
    public double Hz { get; init; } = 2000;

    /// <summary>Where the filter has swept to by the end; null keeps it still.</summary>
    public double? EndHz { get; init; }

    public double Q { get; init; } = 0.8;
    public float Gain { get; init; } = 0.5f;
}
