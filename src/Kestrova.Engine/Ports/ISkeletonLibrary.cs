namespace Kestrova.Engine.Ports;

/// <summary>What the host knows of its skeletal animations: which exist and how long one pass lasts.</summary>
public interface ISkeletonLibrary
{
    /// <summary>Seconds of one pass of <paramref name="animation"/> on <paramref name="skeleton"/>, or null when unknown.</summary>
    float? Duration(string skeleton, string animation);
}
