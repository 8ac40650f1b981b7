using System.Text.Json.Serialization;

namespace Kestrova.Desktop.Simulation;

/// <summary>The simulator's figures as JSON: camel-case names, absent fields left out, compiled ahead rather than reflected.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SimulationSummary))]
public sealed partial class SimulationJson : JsonSerializerContext;
