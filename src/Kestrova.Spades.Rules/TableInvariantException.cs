namespace Kestrova.Spades.Rules;

/// <summary>A table broke one of the rules it must keep at every step; the message says which and where.</summary>
public sealed class TableInvariantException(string message) : Exception(message);
