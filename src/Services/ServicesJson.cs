using System.Text.Json;
using System.Text.Json.Serialization;

namespace HUX.Helpers;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(HUXAnalytics.PersistentData), TypeInfoPropertyName = "AnalyticsData")]
[JsonSerializable(typeof(HUXLegal.PersistentData), TypeInfoPropertyName = "LegalData")]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(CampaignSettings))]
[JsonSerializable(typeof(Links))]
internal sealed partial class ServicesJson : JsonSerializerContext;
