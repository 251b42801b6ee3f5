using System.Text.Json.Serialization;

namespace Vantoria.LocalServices;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AttributionSettings))]
[JsonSerializable(typeof(DeviceSettings))]
internal sealed partial class LocalJson : JsonSerializerContext;
