using System.Text.Json.Serialization;

namespace HUX.Saving;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(HUXCloudSaveSettings))]
internal sealed partial class CloudSaveJson : JsonSerializerContext;
