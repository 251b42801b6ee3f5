using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ArcadeRows))]
[JsonSerializable(typeof(ScoreSaveData))]
internal sealed partial class ArcadeJson : JsonSerializerContext;
