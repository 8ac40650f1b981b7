using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Ports;

/// <summary>The window system's clipboard, through the open window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
