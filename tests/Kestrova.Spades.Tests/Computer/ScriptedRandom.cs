/*
 * Feeds scripted answers to code that draws integers: the integer Range logs the bounds asked for,
 * then takes the next answer from the queue. The float draws return fixed values and use up no
 * answer.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Computer;

/// <summary>Answers integer draws from a script, in order, and records every draw asked for.</summary>
internal sealed class ScriptedRandom(params int[] answers) : IRandom, IRandomSource
{
    private readonly Queue<int> _answers = new(answers);

    public List<(int Min, int Max)> Draws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        // Recorded before the checks, so a draw that throws is still listed.
        Draws.Add((minInclusive, maxExclusive));
        if (_answers.Count == 0) throw new InvalidOperationException($"No scripted answer for a draw in [{minInclusive}, {maxExclusive}).");
        var answer = _answers.Dequeue();
        // The upper bound is exclusive: for [0, 4) a scripted 3 passes and 4 throws.
        if (answer < minInclusive || answer >= maxExclusive)
            throw new InvalidOperationException($"Scripted {answer} lies outside [{minInclusive}, {maxExclusive}).");
        return answer;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public float NextFloat() => 0;

    public void Reseed(int seed) { }
}
