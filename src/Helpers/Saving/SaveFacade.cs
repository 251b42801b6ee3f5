using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace HUX.Saving;

/// <summary>Names the bridge that a <see cref="SaveFacade{TStore}"/> works on.</summary>
public interface ISaveStore
{
    static abstract SaveBridge Values { get; }
}

/// <summary>
/// The typed operations that the local and the cloud store share. A load gives the caller's default where the key is absent or
/// holds another kind of value, and raises the parser's error where its text cannot be read.
/// </summary>
[SuppressMessage("Design", "CA1000", Justification = "Callers reach these through the derived, non-generic stores.")]
public abstract class SaveFacade<TStore> where TStore : ISaveStore
{
    private const string UnreadableSuffix = "-Unreadable";

    public static bool KeyExists(string key) => TStore.Values.KeyExists(key);

    public static void SaveString(string key, string value) => TStore.Values.SaveString(key, value);

    public static string LoadString(string key, string defaultValue = "") => TStore.Values.LoadString(key) ?? defaultValue;

    public static void SaveBool(string key, bool value) => TStore.Values.SaveBool(key, value);

    public static bool LoadBool(string key, bool defaultValue = false) => TStore.Values.LoadBool(key) ?? defaultValue;

    public static void SaveInt(string key, int value) => TStore.Values.SaveInt(key, value);

    public static int LoadInt(string key, int defaultValue = 0) => TStore.Values.LoadInt(key) ?? defaultValue;

    public static void SaveLong(string key, long value) => TStore.Values.SaveLong(key, value);

    public static long LoadLong(string key, long defaultValue = 0) => TStore.Values.LoadLong(key) ?? defaultValue;

    public static void SaveFloat(string key, float value) => TStore.Values.SaveFloat(key, value);

    public static float LoadFloat(string key, float defaultValue = 0) => TStore.Values.LoadFloat(key) ?? defaultValue;

    public static void SaveDouble(string key, double value) => TStore.Values.SaveDouble(key, value);

    public static double LoadDouble(string key, double defaultValue = 0) => TStore.Values.LoadDouble(key) ?? defaultValue;

    public static void SaveDecimal(string key, decimal value) =>
        SaveString(key, value.ToString("0.##############################", CultureInfo.InvariantCulture));

    public static decimal LoadDecimal(string key, decimal defaultValue = 0) => TStore.Values.LoadParsed<decimal>(key) ?? defaultValue;

    public static string LoadNativeDataAsJSONString(string key, string defaultValue = "") =>
        TStore.Values.LoadNativeDataAsJSONString(key) ?? defaultValue;

    public static void SaveJsonObject<T>(string key, T value, JsonTypeInfo<T> type) =>
        SaveString(key, JsonSerializer.Serialize(value, type));

    public static T? LoadJsonObject<T>(string key, T? defaultValue, JsonTypeInfo<T> type) =>
        TStore.Values.LoadString(key) is { } text ? JsonSerializer.Deserialize(text, type) : defaultValue;

    public static void SaveList<T>(string key, List<T> value, JsonTypeInfo<List<T>> type) => SaveJsonObject(key, value, type);

    public static List<T>? LoadList<T>(string key, List<T>? defaultValue, JsonTypeInfo<List<T>> type) =>
        LoadJsonObject(key, defaultValue, type);

    public static void SaveDictionary<TKey, TValue>(
        string key, Dictionary<TKey, TValue> value, JsonTypeInfo<Dictionary<TKey, TValue>> type) where TKey : notnull =>
        SaveJsonObject(key, value, type);

    public static Dictionary<TKey, TValue>? LoadDictionary<TKey, TValue>(
        string key, Dictionary<TKey, TValue>? defaultValue, JsonTypeInfo<Dictionary<TKey, TValue>> type) where TKey : notnull =>
        LoadJsonObject(key, defaultValue, type);

    /// <summary>
    /// Loads a record without ever failing, as <see cref="ReadRecord"/> reads it. One that is not read as it stands is logged and
    /// its text is kept under the key plus "-Unreadable".
    /// </summary>
    public static T LoadRecord<T>(
        string key, T fallback, JsonTypeInfo<T> type, Func<T, bool>? isValid = null, bool isWhole = false)
    {
        if (TStore.Values.LoadString(key) is not { } text) return fallback;

        var (record, problem, lost) = ReadRecord(text, fallback, type, isValid, isWhole);
        if (problem is null) return record;
        string spareKey = SetAside(key, text);
        Log.Error(lost is null
            ? $"The stored record {key} cannot be used and is kept as {spareKey}. {problem}"
            : $"The stored record {key} is kept as {spareKey}, and all of it but {string.Join(", ", lost.Select(name => LogText.Escape(name)))} is read. {problem}");
        return record;
    }

    /// <summary>
    /// What a stored text gives as a record, and why it was not read as it stands, if it was not. One that is unreadable, null
    /// or refused by <paramref name="isValid"/> gives the fallback. Of an object whose text can still be parsed, the members that
    /// can be read are kept and the fallback's fill the rest, unless <paramref name="isWhole"/> says that they only mean
    /// something together; the members left out are then named.
    /// </summary>
    public static (T Record, string? Problem, List<string>? Lost) ReadRecord<T>(
        string text, T fallback, JsonTypeInfo<T> type, Func<T, bool>? isValid = null, bool isWhole = false)
    {
        bool IsUsable(T? record) => record is not null && (isValid?.Invoke(record) ?? true);
        string problem = "It holds impossible values.";
        try
        {
            var record = JsonSerializer.Deserialize(text, type);
            if (IsUsable(record)) return (record!, null, null);
        }
        catch (JsonException error)
        {
            problem = LogText.Escape(error.Message);
        }

        if (!isWhole && Salvage(text, fallback, type) is var (salvaged, lost) && IsUsable(salvaged)) return (salvaged, problem, lost);
        return (fallback, problem, null);
    }

    /// <summary>
    /// The fallback with every stored member laid over it that it can take, one at a time, and the names of those it cannot.
    /// A member is only judged as part of the whole record, so that the record's own rules for it apply.
    /// </summary>
    private static (T Record, List<string> Lost)? Salvage<T>(string text, T fallback, JsonTypeInfo<T> type)
    {
        JsonNode? stored;
        try
        {
            stored = JsonNode.Parse(text);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // Cut off, or a member named twice.
            return null;
        }
        if (stored is not JsonObject members || JsonSerializer.SerializeToNode(fallback, type) is not JsonObject record) return null;

        List<string> lost = [];
        foreach (var (name, value) in members)
        {
            bool hadIt = record.TryGetPropertyValue(name, out var before);
            before = before?.DeepClone();
            record[name] = value?.DeepClone();
            try
            {
                _ = JsonSerializer.Deserialize(record, type);
            }
            catch (JsonException)
            {
                if (hadIt) record[name] = before;
                else record.Remove(name);
                lost.Add(name);
            }
        }
        return (JsonSerializer.Deserialize(record, type)!, lost);
    }

    // A text that was set aside earlier is never overwritten.
    private static string SetAside(string key, string text)
    {
        string spareKey = key + UnreadableSuffix;
        for (int copy = 2; LoadString(spareKey, text) != text; copy++) spareKey = $"{key}{UnreadableSuffix}{copy}";
        SaveString(spareKey, text);
        return spareKey;
    }
}
