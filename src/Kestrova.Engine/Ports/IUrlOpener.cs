namespace Kestrova.Engine.Ports;

public interface IUrlOpener
{
    /// <summary>Opens an http(s) page or a mailto link; anything else is refused and returns false.</summary>
    bool Open(string url);
}
