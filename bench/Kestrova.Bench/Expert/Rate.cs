/*
 * Counts hits and trials as an immutable value, so Add returns a new Rate that the caller must
 * keep.
 */
namespace Kestrova.Bench.Expert;

/// <summary>Successes out of trials, with a 95 % Wilson interval.</summary>
internal readonly record struct Rate(int Hits, int Trials)
{
    public Rate Add(bool hit) => new(Hits + (hit ? 1 : 0), Trials + 1);

    public Rate Add(Rate other) => new(Hits + other.Hits, Trials + other.Trials);

    public override string ToString()
    {
        if (Trials == 0) return "none";
        const double z = 1.96;
        var p = (double)Hits / Trials;
        var n = (double)Trials;
        // Unlike a plain p ± error, the interval keeps its width at the extremes: 10 hits in 10
        // trials give 72.2–100.0 %, not 100 % alone.
        var centre = (p + z * z / (2 * n)) / (1 + z * z / n);
        var half = z * Math.Sqrt(p * (1 - p) / n + z * z / (4 * n * n)) / (1 + z * z / n);
        return $"{100 * p:0.0} % ({Hits}/{Trials}, 95 % interval {100 * (centre - half):0.0}–{100 * (centre + half):0.0} %)";
    }
}
