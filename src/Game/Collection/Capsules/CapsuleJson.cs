using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GachaSaveData))]
internal sealed partial class CapsuleJson : JsonSerializerContext;
