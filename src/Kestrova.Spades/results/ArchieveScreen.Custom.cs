using Kestrova.Engine;

namespace Kestrova.Spades;

// The themes tab's own summary: what the opened rewards have unlocked, kind by kind.
public abstract partial class ArchieveScreen
{
    public Text? faces_title;
    public Text? backs_title;
    public Text? scenes_title;
    /// <summary>The lock marks of every face set, back and scene, by item index.</summary>
    public Node[] face_locks = [];
    public Node[] back_locks = [];
    public Node[] scene_locks = [];

    private void RefreshCustomSummary()
    {
        var unlocks = RewardUnlocks.Of(HTGameData.Instance.gift_dict);
        SetText(faces_title, unlocks.FacesTitle);
        SetText(backs_title, unlocks.BacksTitle);
        SetText(scenes_title, unlocks.ScenesTitle);
        for (var i = 0; i < face_locks.Length; i++) face_locks[i].SetActive(unlocks.FaceLocked(i));
        for (var i = 0; i < back_locks.Length; i++) back_locks[i].SetActive(unlocks.BackLocked(i));
        for (var i = 0; i < scene_locks.Length; i++) scene_locks[i].SetActive(unlocks.SceneLocked(i));
    }
}
