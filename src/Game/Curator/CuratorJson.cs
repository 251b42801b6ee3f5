using System.Text.Json.Serialization;

namespace Vantoria.Game;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(CuratorLines))]
internal sealed partial class CuratorJson : JsonSerializerContext;
