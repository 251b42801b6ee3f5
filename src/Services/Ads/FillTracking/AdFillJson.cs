using System.Text.Json.Serialization;

namespace HUX.Helpers.AdFillTracking;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(AdFillData))]
internal sealed partial class AdFillJson : JsonSerializerContext;
