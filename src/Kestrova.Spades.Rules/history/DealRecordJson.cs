using System.Text.Json.Serialization;

namespace Kestrova.Spades.Rules;

/// <summary>The deal records' JSON: camel-case names, absent fields left out, compiled ahead rather than reflected.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(DealRecord))]
public sealed partial class DealRecordJson : JsonSerializerContext;
