using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Results;

/// <summary>The "Progression" scene on a headless runtime, over a record the test prepares.</summary>
internal sealed class AchievementsScreen
{
    public AchievementsScreen(Action<HTGameData>? prepare = null, IProgressService? service = null)
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        Host = new TestHost();
        GameScenes.Register(Host.Runtime);
        prepare?.Invoke(HTGameData.Instance);
        if (service is not null) ProgressService.Use(Host.Runtime, service);
        Host.Runtime.Scenes.Load(ProgressionScene.Name);
        // Built, started, and the display routine past its end-of-frame wait.
        Host.Step(3);
    }

    public TestHost Host { get; }
    public static ArchieveView View => ArchieveView.Instance ?? throw new InvalidOperationException("No achievements screen.");

    /// <summary>The list from top to bottom: each row's key, and "header" for the earned rows' header.</summary>
    public static List<string> ListOrder() =>
        View.content!.Children.Where(c => c.ActiveSelf).OrderByDescending(c => c.LocalPosition.Y)
            .Select(c => c.GetComponent<ArchieveAnima>()?.key ?? "header").ToList();

    public static ArchieveAnima Row(string key) => View.sort_list.Single(r => r.key == key);

    /// <summary>Runs until the reward panel waits for Collect or Use.</summary>
    public void RunToReward() =>
        Host.RunUntil(() => View.reward_panel!.Node.ActiveInHierarchy && View.reward_grow.All(n => n.LocalScale.X >= 1), 600, "the reward on show");

    public void Tap(Node node) => Host.Tap(node);
}
