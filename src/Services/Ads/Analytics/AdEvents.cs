using System.Text.Json;

namespace HUX.Helpers;

/// <summary>What the events about ads, keywords, remote configuration and support have in common.</summary>
internal static class AdEvents
{
    /// <summary>The common parameters with the game's revenue parameters on top.</summary>
    public static EventParams Parameters() =>
        HUXAnalytics.Shared.HUXAnalyticsEventParams().Overlay(HUXUniquesBridge.Shared.UniqueAdalytics2EventParams());

    public static EventParams Detailed(string details) => Parameters().Overlay([new("cDetails", details)]);

    public static void SendException(string name, Exception error) =>
        HUXAnalytics.Shared.SendToBoth(name, Detailed(HUXUtilities.LimitTo100Chars(error.Message)));

    /// <summary>For the developer log.</summary>
    public static string ToJson(IReadOnlyDictionary<string, object?> parameters) =>
        JsonSerializer.Serialize(HUXAnalytics.DictToAFParamDict(parameters), AdsJson.Default.Texts!);
}
