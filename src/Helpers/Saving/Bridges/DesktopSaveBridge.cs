using System.Globalization;

namespace HUX.Saving;

/// <summary>
/// Keeps values in the engine's preference store: a bool as 1 or 0, a long as text. A value of the wrong kind, or a bool that is
/// neither 1 nor 0, is reported once a key and read as though it were absent or false.
/// </summary>
/// <param name="mapKey">Gives the store's key for a caller's, where the two differ.</param>
public sealed class DesktopSaveBridge(Func<string, string>? mapKey = null) : SaveBridge
{
    private readonly HashSet<string> _reported = [];

    public override bool KeyExists(string referenceKey) => App.Preferences.HasKey(StoreKey(referenceKey));

    public override void SaveString(string referenceKey, string valueToSave) =>
        App.Preferences.SetString(StoreKey(referenceKey), valueToSave);

    public override string? LoadString(string referenceKey) => Find(referenceKey, typeof(string)) as string;

    public override void SaveBool(string referenceKey, bool valueToSave) => SaveInt(referenceKey, valueToSave ? 1 : 0);

    public override bool? LoadBool(string referenceKey)
    {
        if (LoadInt(referenceKey) is not { } value) return null;
        if (value is not (0 or 1)) Report(referenceKey, $"the number {value}", "a bool", "false");
        return value == 1;
    }

    public override void SaveInt(string referenceKey, int valueToSave) => App.Preferences.SetInt(StoreKey(referenceKey), valueToSave);

    public override int? LoadInt(string referenceKey) => Find(referenceKey, typeof(int)) as int?;

    public override void SaveLong(string referenceKey, long valueToSave) =>
        SaveString(referenceKey, valueToSave.ToString(CultureInfo.InvariantCulture));

    public override long? LoadLong(string referenceKey) => LoadParsed<long>(referenceKey);

    public override void SaveFloat(string referenceKey, float valueToSave) =>
        App.Preferences.SetFloat(StoreKey(referenceKey), valueToSave);

    public override float? LoadFloat(string referenceKey) => Find(referenceKey, typeof(float)) as float?;

    private string StoreKey(string key) => mapKey?.Invoke(key) ?? key;

    private object? Find(string key, Type kind)
    {
        object? value = App.Preferences.Values.GetValueOrDefault(StoreKey(key));
        if (value is null || value.GetType() == kind) return value;
        Report(key, Describe(value.GetType()), Describe(kind), "its default");
        return null;
    }

    private static string Describe(Type kind) =>
        kind == typeof(string) ? "text" : kind == typeof(int) ? "a whole number" : kind == typeof(float) ? "a fraction" : kind.Name;

    private void Report(string key, string found, string kind, string reading)
    {
        if (_reported.Add(key)) Log.Warning($"The stored {key} holds {found} where {kind} belongs, and is read as {reading}.");
    }
}
