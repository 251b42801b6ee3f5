using System.Text.Json;
using System.Text.Json.Serialization;

namespace DV.UIKit;

/// <summary>A popup as its file holds it. Other popups and pictures are named, as "settings" and "ui/token" are.</summary>
internal sealed record PopupFile(
    UIElementBase?[] Rows, bool PreventOrganicClose = false, UIKitPopup? OnClosePopup = null, string DevNotes = "");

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

internal abstract class ByName<T>(Func<string, T> load) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return load(reader.GetString()!);
        }
        catch (ContentException error)
        {
            // So that the message also names the file and the field that asked for it.
            throw new JsonException(error.Message);
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
}

internal sealed class PopupByName() : ByName<UIKitPopup>(UIKitPopup.Load);

internal sealed class SpriteByName() : ByName<Sprite>(Art.Get);
