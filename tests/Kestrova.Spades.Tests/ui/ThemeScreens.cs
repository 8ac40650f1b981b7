using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.UI;

/// <summary>Opens the theme screens as their buttons do and works them through the real hit test.</summary>
internal static class ThemeScreens
{
    /// <summary>Long enough for a screen to pop in.</summary>
    public const double OpenSeconds = 0.5;

    public static T Open<T>(TestHost host, string template, Node parent) where T : ThemeScreen
    {
        var node = host.Runtime.Templates.Instantiate(template, parent);
        host.RunFor(OpenSeconds);
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"{template} holds no {typeof(T).Name}.");
    }

    /// <summary>The menu with <typeparamref name="T"/> opened over it.</summary>
    public static (TestHost Host, T View) OverMenu<T>(string template, Action<CommonSetting>? settings = null) where T : ThemeScreen
    {
        HTGameData.Reset();
        CommonSetting.Reset();
        var host = new TestHost(Engine.Ports.Platform.Headless());
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.Load(SplashScene.Name);
        host.Step();
        settings?.Invoke(CommonSetting.Instance);
        return (host, Open<T>(host, template, host.Runtime.Root.Find(SplashScene.Name)!));
    }

    /// <summary>Taps a tab, then an item of its strip, wheeling the strip until the whole item stands inside it.</summary>
    public static void Choose(TestHost host, ThemeScreen view, int tab, int index)
    {
        host.Tap(view.tabs[tab]);
        var strip = view.item_views[tab];
        var item = view.items[tab][index].Node;
        for (var turns = 0; turns < 40; turns++)
        {
            var x = strip.WorldToLocal(TestHost.Centre(item)).X;
            if (MathF.Abs(x) + item.Size.X / 2 <= strip.Size.X / 2)
            {
                host.Tap(item);
                return;
            }
            host.Runtime.Input.PointerMove(TestHost.Centre(strip));
            host.Runtime.Input.Scroll(new Vector2(0, -MathF.Sign(x)));
            host.Step();
        }
        throw new InvalidOperationException($"Item {index} of tab {tab} never came into its strip.");
    }
}
