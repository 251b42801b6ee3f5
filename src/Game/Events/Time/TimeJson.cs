using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(TimeHosts))]
[JsonSerializable(typeof(WorldTimeResponse))]
[JsonSerializable(typeof(JsonTestResponse))]
internal sealed partial class TimeJson : JsonSerializerContext;
