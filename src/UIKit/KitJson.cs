using System.Text.Json.Serialization;

namespace DV.UIKit;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    AllowOutOfOrderMetadataProperties = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    Converters = [typeof(PopupByName), typeof(SpriteByName)])]
[JsonSerializable(typeof(PopupFile))]
[JsonSerializable(typeof(Dictionary<DVColor, Color>), TypeInfoPropertyName = "Palette")]
[JsonSerializable(typeof(OtherGamesCatalogue))]
[JsonSerializable(typeof(CrossPromoSettings))]
internal sealed partial class KitJson : JsonSerializerContext;
