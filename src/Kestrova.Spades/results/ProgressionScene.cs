using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The "Progression" scene: the achievements screen alone on the canvas.</summary>
public static class ProgressionScene
{
    public const string Name = "Progression";

    public static void Build(GameRuntime runtime)
    {
        var scene = new Node(runtime, Name) { FitInside = GameRuntime.CanvasSize };
        MainScene.EnsureSound(runtime);
        ArchieveLayout.Build<ArchieveView>(scene);
    }
}
