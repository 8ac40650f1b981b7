namespace Kestrova.Spades;

/// <summary>The names of the counts the achievements screen sends to the progress service.</summary>
public static class ProgressValues
{
    public const string TotalComplete = "TOTAL_COMPLETE";
    public const string UnlockNum = "UNLOCK_NUM";
}
