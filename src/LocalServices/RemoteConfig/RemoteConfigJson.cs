using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantoria.LocalServices;

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web,
    RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(RemoteConfigSettings))]
[JsonSerializable(typeof(StoredConfig))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class RemoteConfigJson : JsonSerializerContext;
