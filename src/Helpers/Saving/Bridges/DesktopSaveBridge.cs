using System.Globalization;

namespace HUX.Saving;

/// <summary>Keeps values in the engine's preference store: a bool as 1 or 0, a long as text.</summary>
/// <param name="mapKey">Gives the store's key for a caller's, where the two differ.</param>
public sealed class DesktopSaveBridge(Func<string, string>? mapKey = null) : SaveBridge
{
    public override bool KeyExists(string referenceKey) => Find(referenceKey) is not null;

    public override void SaveString(string referenceKey, string valueToSave) =>
        App.Preferences.SetString(StoreKey(referenceKey), valueToSave);

    public override string? LoadString(string referenceKey) => Find(referenceKey) as string;

    public override void SaveBool(string referenceKey, bool valueToSave) => SaveInt(referenceKey, valueToSave ? 1 : 0);

    public override bool? LoadBool(string referenceKey) => LoadInt(referenceKey) is { } value ? value == 1 : null;

    public override void SaveInt(string referenceKey, int valueToSave) => App.Preferences.SetInt(StoreKey(referenceKey), valueToSave);

    public override int? LoadInt(string referenceKey) => Find(referenceKey) as int?;

    public override void SaveLong(string referenceKey, long valueToSave) =>
        SaveString(referenceKey, valueToSave.ToString(CultureInfo.InvariantCulture));

    public override long? LoadLong(string referenceKey) => LoadParsed<long>(referenceKey);

    public override void SaveFloat(string referenceKey, float valueToSave) =>
        App.Preferences.SetFloat(StoreKey(referenceKey), valueToSave);

    public override float? LoadFloat(string referenceKey) => Find(referenceKey) as float?;

    private string StoreKey(string key) => mapKey?.Invoke(key) ?? key;

    private object? Find(string key) => App.Preferences.Values.GetValueOrDefault(StoreKey(key));
}
