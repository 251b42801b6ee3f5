using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantoria.LocalServices;

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(HouseCard[]))]
internal sealed partial class AdsJson : JsonSerializerContext;
