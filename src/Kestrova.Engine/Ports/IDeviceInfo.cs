namespace Kestrova.Engine.Ports;

public interface IDeviceInfo
{
    string AppVersion { get; }
    string DeviceId { get; }
    string Model { get; }
    /// <summary>The operating system.</summary>
    string Platform { get; }
    /// <summary>What kind of machine it is: a phone, a tablet, a desktop.</summary>
    string DeviceType { get; }
}
