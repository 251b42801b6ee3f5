using System.Globalization;

namespace HUX.Saving;

/// <summary>One platform's key/value store. A load gives null where the key is absent or holds another kind of value.</summary>
public abstract class SaveBridge
{
    public virtual void Initialize() { }

    public abstract bool KeyExists(string referenceKey);

    public abstract void SaveString(string referenceKey, string valueToSave);

    public abstract string? LoadString(string referenceKey);

    public abstract void SaveBool(string referenceKey, bool valueToSave);

    public abstract bool? LoadBool(string referenceKey);

    public abstract void SaveInt(string referenceKey, int valueToSave);

    public abstract int? LoadInt(string referenceKey);

    public abstract void SaveLong(string referenceKey, long valueToSave);

    public abstract long? LoadLong(string referenceKey);

    public abstract void SaveFloat(string referenceKey, float valueToSave);

    public abstract float? LoadFloat(string referenceKey);

    /// <summary>No platform stores doubles, so they are kept as text, rounded to ten decimals.</summary>
    public void SaveDouble(string referenceKey, double valueToSave) =>
        SaveString(referenceKey, valueToSave.ToString("0.##########", CultureInfo.InvariantCulture));

    public double? LoadDouble(string referenceKey) => LoadParsed<double>(referenceKey);

    public virtual string? LoadNativeDataAsJSONString(string referenceKey) => LoadString(referenceKey);

    internal T? LoadParsed<T>(string referenceKey) where T : struct, IParsable<T> =>
        LoadString(referenceKey) is { } text ? T.Parse(text, CultureInfo.InvariantCulture) : null;
}
