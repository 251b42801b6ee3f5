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
        foreach (string[] lines in $"{bridge.GetPersistentDataStruct()}".Split('\n').Chunk(DumpLinesPerEntry))
            HUXDebug.LogC($"Property Dump HUXUniques Data: {string.Join('\n', lines)}\n");
        bridge.LogAppHelpers();
    }

    public static void LogHelperPropertiesDetails<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(
        T helperInstance, JsonNode? data = null)
    {
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            HUXDebug.LogC($"Property Dump {typeof(T).Name} {property.Name}: {Describe(property.GetValue(helperInstance))}");
        if (data is not null) HUXDebug.LogC($"Property Dump {typeof(T).Name} Data: {data}");
    }

    // Keys and unit ids stay out of the log, alone or in a list.
    private static object? Describe(object? value) => value switch
    {
        string text => Specials.IsValue(text) ? "(hidden)" : text,
        IEnumerable items => $"{items.Cast<object>().Count()} entries",
        _ => value,
    };
}
