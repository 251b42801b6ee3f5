/*
 * Describes a popup button's action as a service and a function number, and converts it to and
 * from JSON text. FunctionsOf ties each service to its enum, and both GetMethodName and the
 * converter go through it, so a new service needs a case there.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HUX.Popups;

/// <summary>One function of one service, by number. In a popup's file it is written by name: "HUXLegal.VerifyZipCode".</summary>
[JsonConverter(typeof(FunctionCallConverter))]
public sealed record HUXFunctionCall(HUXFunctionEnums ScriptType, int Function, bool IsEnabled = true)
{
    /// <summary>
    /// Lets code give a function where a call is expected, already enabled.
    /// </summary>
    public static implicit operator HUXFunctionCall(HUXRateAndReviewHUXFunctions function) =>
        new(HUXFunctionEnums.HUXRateAndReview, (int)function);

    public static implicit operator HUXFunctionCall(HUXUtilitiesHUXFunctions function) =>
        new(HUXFunctionEnums.HUXUtilities, (int)function);

    /// <summary>
    /// ToObject does not check the number, so an unknown one gives an enum value without a name.
    /// </summary>
    public Enum GetMethodName() => (Enum)Enum.ToObject(FunctionsOf(ScriptType), Function);

    internal static Type FunctionsOf(HUXFunctionEnums allTypes) => allTypes switch
    {
        HUXFunctionEnums.HUXLegal => typeof(HUXLegalHUXFunctions),
        HUXFunctionEnums.HUXRateAndReview => typeof(HUXRateAndReviewHUXFunctions),
        HUXFunctionEnums.HUXUniquesBridge => typeof(HUXUniquesBridgeHUXFunctions),
        HUXFunctionEnums.HUXUtilities => typeof(HUXUtilitiesHUXFunctions),
        _ => throw new ArgumentOutOfRangeException(nameof(allTypes)),
    };
}

internal sealed class FunctionCallConverter : JsonConverter<HUXFunctionCall>
{
    /// <summary>
    /// "HUXLegal.VerifyZipCode" becomes HUXLegal and 20. The text must have exactly two parts.
    /// TryParse also accepts digits, so IsDefined turns away a service number that does not exist
    /// before FunctionsOf would throw on it.
    /// </summary>
    public override HUXFunctionCall Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString()?.Split('.') is [var service, var name]
        && Enum.TryParse(service, out HUXFunctionEnums target) && Enum.IsDefined(target)
        && Enum.TryParse(HUXFunctionCall.FunctionsOf(target), name, out object? function)
            ? new HUXFunctionCall(target, Convert.ToInt32(function))
            : throw new JsonException("expected a service and one of its functions, such as \"HUXLegal.VerifyZipCode\"");

    /// <summary>
    /// IsEnabled is not written, so a call that is read back is enabled.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, HUXFunctionCall value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"{value.ScriptType}.{value.GetMethodName()}");
}
