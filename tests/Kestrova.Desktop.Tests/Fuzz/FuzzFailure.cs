namespace Kestrova.Desktop.Tests.Fuzz;

/// <summary>The fuzzed game broke: an exception, a broken rule of the table, or a table that stopped moving on.</summary>
internal sealed class FuzzFailure(string message) : Exception(message);
