using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace HUX.Helpers;

/// <summary>Service keys, ad unit ids and the app's short name, from the "specials" section of the settings.</summary>
public static class Specials
{
    private const string Section = "specials";

    private static Dictionary<string, JsonElement>? s_specials;

    public static void InitializeSpecials()
    {
        Log.Info($"Loading specials from file: {Section}");
        s_specials = Settings.Read(Section, ServicesJson.Default.DictionaryStringJsonElement);
        HUXDebug.LogC("Successfully loaded specials.");
    }

    /// <summary>The key's value; nothing when it is absent or left empty.</summary>
    public static string? Get(string key) =>
        s_specials?.GetValueOrDefault(key).ToString() is { Length: > 0 } value ? value : null;

    public static T? Get<T>(string key, JsonTypeInfo<T> type) =>
        s_specials is not null && s_specials.TryGetValue(key, out var value)
            ? value.Deserialize(type)
            : throw new ArgumentOutOfRangeException($"Key [{key}] does not exist!");

    /// <summary>Whether the text is one of the values, which must stay out of logs.</summary>
    public static bool IsValue(string text) => s_specials?.Keys.Any(key => Get(key) == text) ?? false;

    public static string GetJSON(string path) => Content.ReadText(path);
}
