using System.Text.Json.Serialization;

namespace HUX.Popups;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Popup))]
[JsonSerializable(typeof(Passcodes))]
internal sealed partial class PopupJson : JsonSerializerContext;
