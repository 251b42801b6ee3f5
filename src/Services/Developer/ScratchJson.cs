using System.Text.Json.Serialization;

namespace HUX.Helpers;

[JsonSerializable(typeof(Dictionary<string, Dictionary<string, float>>), TypeInfoPropertyName = "Table")]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<double>))]
internal sealed partial class ScratchJson : JsonSerializerContext;
