using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GachaEarnSaveData))]
internal sealed partial class EarningJson : JsonSerializerContext;
