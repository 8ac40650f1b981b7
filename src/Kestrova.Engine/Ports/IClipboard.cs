namespace Kestrova.Engine.Ports;

/// <summary>The system's clipboard, for handing the player a text to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
