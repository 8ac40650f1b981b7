using System.Text.Json.Serialization;

namespace Kestrova.Engine.Storage;

/// <summary>The store file's JSON, one object of strings, compiled ahead so a trimmed build reads and writes it without reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StoreJson : JsonSerializerContext;
