/*
 * Binds PersistentType to the device store for four value types, by handing it the matching
 * HUXSave load and save methods. Constructing one therefore already reads the store, creating the
 * bridge if needed.
 */
namespace HUX.Saving;

public sealed class PersistentInt(string key, int defaultValue)
    : PersistentType<int>(key, defaultValue, HUXSave.LoadInt, HUXSave.SaveInt);

public sealed class PersistentBool(string key, bool defaultValue)
    : PersistentType<bool>(key, defaultValue, HUXSave.LoadBool, HUXSave.SaveBool);

public sealed class PersistentFloat(string key, float defaultValue)
    : PersistentType<float>(key, defaultValue, HUXSave.LoadFloat, HUXSave.SaveFloat);

public sealed class PersistentString(string key, string defaultValue)
    : PersistentType<string>(key, defaultValue, HUXSave.LoadString, HUXSave.SaveString);
