using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Screens that lead to the table: the how-to-play screen closed by a first-time player, the first-play dialog.</summary>
public static class TableEntry
{
    /// <summary>
    /// Loads the table. When it is open already the game in progress is saved first, so the table that opens again
    /// resumes it instead of losing it.
    /// </summary>
    public static void Load(GameRuntime runtime)
    {
        if (runtime.Scenes.ActiveScene == MainScene.Name) runtime.FindBehaviour<GameRoot>()?.DataSave(nameof(HTGameData));
        GamePause.Unfreeze(runtime);
        runtime.Scenes.Load(MainScene.Name);
    }
}
