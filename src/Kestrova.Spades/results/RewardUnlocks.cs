namespace Kestrova.Spades;

/// <summary>
/// What the opened rewards make choosable: face set 0, backs 0 to 5 and scenes 0 to 7 always, and one more of each
/// kind per opened id of that kind. The theme screens read their titles, locks and fall-backs here.
/// </summary>
public readonly record struct RewardUnlocks(int Faces, int Backs, int Scenes)
{
    public const int FaceCount = 7;
    public const int BackCount = 14;
    public const int SceneCount = 14;
    private const int FreeBacks = 6;
    private const int FreeScenes = 8;

    /// <summary>Counts the ids holding "f", "b" and "s".</summary>
    public static RewardUnlocks Of(IReadOnlyDictionary<string, int> opened)
    {
        int faces = 0, backs = 0, scenes = 0;
        foreach (var id in opened.Keys)
        {
            if (id.Contains('f')) faces++;
            if (id.Contains('b')) backs++;
            if (id.Contains('s')) scenes++;
        }
        return new RewardUnlocks(faces, backs, scenes);
    }

    public string FacesTitle => Words.AchievementsCardFaces.Get(Faces + 1, FaceCount);
    public string BacksTitle => Words.AchievementsCardBacks.Get(Backs + FreeBacks, BackCount);
    public string ScenesTitle => Words.AchievementsCardScenes.Get(Scenes + FreeScenes, SceneCount);

    public bool FaceLocked(int index) => index > Faces;
    public bool BackLocked(int index) => index > Backs + FreeBacks - 1;
    public bool SceneLocked(int index) => index > Scenes + FreeScenes - 1;

    /// <summary>A chosen item that is locked falls back to item 0.</summary>
    public int Face(int chosen) => FaceLocked(chosen) || chosen < 0 ? 0 : chosen;

    public int Back(int chosen) => BackLocked(chosen) || chosen < 0 ? 0 : chosen;

    public int Scene(int chosen) => SceneLocked(chosen) || chosen < 0 ? 0 : chosen;
}
