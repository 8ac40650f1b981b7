namespace Kestrova.Engine.Ports;

/// <summary>Why a save did not reach the disk: the data folder and the system's reason.</summary>
public sealed record SaveFailure(string Folder, string Reason);
