namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>How long the fuzz runs: a few seconds unless the environment asks for more.</summary>
internal static class FuzzBudget
{
    public const string SeedsVariable = "KESTROVA_FUZZ_SEEDS";
    public const string FramesVariable = "KESTROVA_FUZZ_FRAMES";

    /// <summary>Neither seeds nor frames were asked for.</summary>
    public static bool IsDefault =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(SeedsVariable)) && string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(FramesVariable));

    /// <summary>"N" is seeds 1 to N; "A-B" is seeds A to B.</summary>
    public static IReadOnlyList<int> Seeds()
    {
        var text = Environment.GetEnvironmentVariable(SeedsVariable);
        if (string.IsNullOrWhiteSpace(text)) return [.. Enumerable.Range(1, 8)];
        var dash = text.IndexOf('-', 1);
        var (first, last) = dash < 0 ? (1, int.Parse(text)) : (int.Parse(text[..dash]), int.Parse(text[(dash + 1)..]));
        return [.. Enumerable.Range(first, last - first + 1)];
    }

    public static int Frames() =>
        int.TryParse(Environment.GetEnvironmentVariable(FramesVariable), out var frames) && frames > 0 ? frames : 3000;
}
