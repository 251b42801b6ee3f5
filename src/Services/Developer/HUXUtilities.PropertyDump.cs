using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Nodes;

namespace HUX.Helpers;

// The state of every service, written to the developer log.
public static partial class HUXUtilities
{
    private const int DumpLinesPerEntry = 20;

    public static void LogHelperProperties()
    {
        var bridge = HUXUniquesBridge.Shared;
        LogHelperPropertiesDetails(HUXLifecycle.Shared);
        LogHelperPropertiesDetails(HUXAnalytics.Shared, HUXAnalytics.Shared.DataAsJson());
        LogHelperPropertiesDetails(HUXLegal.Shared, HUXLegal.Shared.DataAsJson());
        LogHelperPropertiesDetails(HUXAdalytics.Shared, HUXAdalytics.Shared.DataAsJson());
        LogHelperPropertiesDetails(HUXRateAndReview.Shared, HUXRateAndReview.Shared.DataAsJson());
        LogHelperPropertiesDetails(bridge);
        foreach (string[] lines in $"{Hidden(bridge.GetPersistentDataStruct())}".Split('\n').Chunk(DumpLinesPerEntry))
            HUXDebug.LogC($"Property Dump HUXUniques Data: {string.Join('\n', lines)}\n");
        bridge.LogAppHelpers();
    }

    public static void LogHelperPropertiesDetails<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(
        T helperInstance, JsonNode? data = null)
    {
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            HUXDebug.LogC($"Property Dump {typeof(T).Name} {property.Name}: {Describe(property.GetValue(helperInstance))}");
        if (data is not null) HUXDebug.LogC($"Property Dump {typeof(T).Name} Data: {Hidden(data)}");
    }

    // Keys and unit ids stay out of the log, alone or in a list.
    private static object? Describe(object? value) => value switch
    {
        string text => Hidden(text),
        IEnumerable items => $"{items.Cast<object>().Count()} entries",
        _ => value,
    };

    private static string Hidden(string text) => Specials.IsValue(text) ? "(hidden)" : text;

    // A record may file its counts under a unit's id, so names are hidden as well as values. Hidden names are numbered,
    // as a record's names must differ.
    private static JsonNode? Hidden(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject entries:
                int hidden = 0;
                return new JsonObject(entries.Select(entry => KeyValuePair.Create(
                    Specials.IsValue(entry.Key) ? $"(hidden {++hidden})" : entry.Key, Hidden(entry.Value))));
            case JsonArray items:
                return new JsonArray([.. items.Select(Hidden)]);
            case JsonValue value when value.TryGetValue(out string? text):
                return JsonValue.Create(Hidden(text));
            default:
                return node?.DeepClone();
        }
    }
}
