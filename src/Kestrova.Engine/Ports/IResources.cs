namespace Kestrova.Engine.Ports;

/// <summary>Pictures by directory key and name. The host decides what they look like.</summary>
public interface IResources
{
    Sprite? FindSprite(string directory, string name);
}
