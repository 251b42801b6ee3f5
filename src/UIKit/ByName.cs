using System.Text.Json;
using System.Text.Json.Serialization;

namespace DV.UIKit;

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
