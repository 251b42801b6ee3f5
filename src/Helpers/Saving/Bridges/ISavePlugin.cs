namespace HUX.Saving;

/// <summary>The native key/value store of an Android host. A load is only asked of a key that exists.</summary>
public interface ISavePlugin : IKeyValuePlugin;

/// <summary>What the local and the cloud plug-in have in common.</summary>
public interface IKeyValuePlugin
{
    void Initialize();

    bool KeyExists(string key);

    void SaveString(string key, string value);

    string LoadString(string key);

    void SaveBool(string key, bool value);

    bool LoadBool(string key);

    void SaveInt(string key, int value);

    int LoadInt(string key);

    void SaveLong(string key, long value);

    long LoadLong(string key);

    void SaveFloat(string key, float value);

    float LoadFloat(string key);
}
