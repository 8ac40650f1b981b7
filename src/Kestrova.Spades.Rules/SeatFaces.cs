namespace Kestrova.Spades.Rules;

/// <summary>The computer seats' names (indexes into the name list) and avatar pictures, three different of each.</summary>
public readonly record struct SeatFaces(int Name1, int Name2, int Name3, int Face1, int Face2, int Face3)
{
    /// <summary>How many names a computer seat's name is drawn from; each language's name list holds this many.</summary>
    public const int NameCount = 31;

    /// <summary>A picture an avatar can show: 1 to 14, without 6.</summary>
    public static bool IsFace(int n) => n is >= 1 and <= 14 and not 6;

    /// <summary>A throwaway draw, three names that reject repeats, then three faces that reject 6 and repeats.</summary>
    public static SeatFaces Draw(IRandomSource random)
    {
        const int count = NameCount;
        _ = random.Range(0, count);
        var first = random.Range(0, count);
        var second = random.Range(0, count);
        while (second == first) second = random.Range(0, count);
        var third = random.Range(0, count);
        while (third == first || third == second) third = random.Range(0, count);
        var face1 = DrawFace(random, 0, 0);
        var face2 = DrawFace(random, face1, face1);
        var face3 = DrawFace(random, face1, face2);
        return new SeatFaces(first, second, third, face1, face2, face3);
    }

    private static int DrawFace(IRandomSource random, int notA, int notB)
    {
        int n;
        do n = random.Range(1, 15);
        while (!IsFace(n) || n == notA || n == notB);
        return n;
    }
}
