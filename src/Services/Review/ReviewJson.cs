using System.Text.Json.Serialization;

namespace HUX.Helpers;

[JsonSerializable(typeof(HUXRateAndReview.PersistentData))]
internal sealed partial class ReviewJson : JsonSerializerContext;
