namespace Kestrova.Engine.Ports;

/// <summary>Every animation of every skeleton exists and lasts <see cref="Seconds"/>.</summary>
public sealed class FixedSkeletonLibrary(float seconds = 1f) : ISkeletonLibrary
{
    public float Seconds { get; set; } = seconds;

    public float? Duration(string skeleton, string animation) => Seconds;
}
