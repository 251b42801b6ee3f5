using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(TileUnlockData))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class TileJson : JsonSerializerContext;
