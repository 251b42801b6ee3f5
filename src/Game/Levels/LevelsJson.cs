using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(DateTime))]
[JsonSerializable(typeof(GridData))]
internal sealed partial class LevelsJson : JsonSerializerContext;
