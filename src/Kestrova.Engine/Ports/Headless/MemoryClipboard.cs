namespace Kestrova.Engine.Ports;

/// <summary>A clipboard that only remembers the last text put on it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
