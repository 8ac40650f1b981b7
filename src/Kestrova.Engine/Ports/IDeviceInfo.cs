namespace Kestrova.Engine.Ports;

public interface IDeviceInfo
{
    string AppVersion { get; }
    string DeviceId { get; }
    string Model { get; }
    string Platform { get; }
}
