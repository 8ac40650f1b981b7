namespace Kestrova.Engine.Ports;

/// <summary>Opens nothing; records each link the real opener would have opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (UrlPolicy.Allowed(url) is null)
            return false;
        _opened.Add(url);
        return true;
    }
}
