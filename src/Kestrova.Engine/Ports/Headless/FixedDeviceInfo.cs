/*
 * Answers device queries with values set at construction; a caller overrides only those it names.
 */
namespace Kestrova.Engine.Ports;

public sealed record FixedDeviceInfo(
    string AppVersion = "1.0.0",
    string DeviceId = "headless-device",
    string Model = "Headless",
    string Platform = "Headless",
    string DeviceType = "Headless") : IDeviceInfo;
