using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Makes screens from their templates; a screen whose template is not registered opens nothing.</summary>
public static class ScreenOpener
{
    public static Node? Open(GameRuntime runtime, string template, Node parent)
    {
        var log = runtime.Platform.Log;
        if (!runtime.Templates.Exists(template))
        {
            log.Info($"No screen \"{template}\" yet");
            return null;
        }
        log.Info($"Screen \"{template}\" opens");
        return runtime.Templates.Instantiate(template, parent);
    }

    public static bool IsOpen(GameRuntime runtime, string tag) => runtime.FindWithTag(tag) is not null;
}
