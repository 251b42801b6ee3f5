/*
 * Binds persistent values of each supported type to the cloud store by passing matching load and
 * save methods to the shared base. Simple types use a dedicated pair of methods, while lists and
 * dictionaries go through CloudPersistentRecord, which stores JSON. The key and the default have
 * to suit the type, as the base does the rest of the work.
 */
using System.Text.Json.Serialization.Metadata;

namespace HUX.Saving;

public sealed class CloudPersistentInt(string key, int defaultValue)
    : CloudPersistentType<int>(key, defaultValue, HUXCloudSave.LoadInt, HUXCloudSave.SaveInt);

public sealed class CloudPersistentBool(string key, bool defaultValue)
    : CloudPersistentType<bool>(key, defaultValue, HUXCloudSave.LoadBool, HUXCloudSave.SaveBool);

public sealed class CloudPersistentFloat(string key, float defaultValue)
    : CloudPersistentType<float>(key, defaultValue, HUXCloudSave.LoadFloat, HUXCloudSave.SaveFloat);

public sealed class CloudPersistentString(string key, string defaultValue)
    : CloudPersistentType<string>(key, defaultValue, HUXCloudSave.LoadString, HUXCloudSave.SaveString);

public sealed class CloudPersistentLong(string key, long defaultValue)
    : CloudPersistentType<long>(key, defaultValue, HUXCloudSave.LoadLong, HUXCloudSave.SaveLong);

public sealed class CloudPersistentDouble(string key, double defaultValue)
    : CloudPersistentType<double>(key, defaultValue, HUXCloudSave.LoadDouble, HUXCloudSave.SaveDouble);

/// <summary>A value that is stored as JSON.</summary>
public abstract class CloudPersistentRecord<T>(string key, T defaultValue, JsonTypeInfo<T> type) : CloudPersistentType<T>(
    key, defaultValue,
    (name, fallback) => HUXCloudSave.LoadRecord(name, fallback, type),
    (name, value) => HUXCloudSave.SaveJsonObject(name, value, type));

/// <summary>
/// The caller supplies the JSON metadata for the whole list type, not for its element. A null
/// default becomes a new empty list, so Value has something to fall back on. Adding an item in
/// place is no assignment; SyncToCloud saves it.
/// </summary>
public sealed class CloudPersistentList<T>(string key, List<T>? defaultValue, JsonTypeInfo<List<T>> type)
    : CloudPersistentRecord<List<T>>(key, defaultValue ?? [], type);

public sealed class CloudPersistentDictionary<TKey, TValue>(
    string key, Dictionary<TKey, TValue>? defaultValue, JsonTypeInfo<Dictionary<TKey, TValue>> type)
    : CloudPersistentRecord<Dictionary<TKey, TValue>>(key, defaultValue ?? [], type) where TKey : notnull;
