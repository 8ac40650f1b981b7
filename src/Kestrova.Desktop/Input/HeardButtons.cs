namespace Kestrova.Desktop.Input;

/// <summary>
/// The button events a hook heard from the window system since the last frame, oldest first. The hooks are called
/// on the window's thread while raylib polls its events, the same thread that drains them.
/// </summary>
internal static class HeardButtons
{
    private static readonly List<ButtonEvent> Events = [];

    public static void Add(ButtonEvent heard) => Events.Add(heard);

    public static void Drain(List<ButtonEvent> into)
    {
        into.AddRange(Events);
        Events.Clear();
    }
}
