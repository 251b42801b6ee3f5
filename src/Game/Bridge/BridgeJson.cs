using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(HUXUniques.PersistentData))]
internal sealed partial class BridgeJson : JsonSerializerContext;
