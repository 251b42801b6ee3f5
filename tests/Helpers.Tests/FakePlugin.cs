/*
 * Stands in for the save, cloud and haptics plug-ins of an Android host, so that tests can run the
 * real helpers against memory. Saved values go into one dictionary; syncs, cloud loads and haptics
 * are only written down in Calls, in the order they came. Answers from the cloud arrive when a
 * test raises them through FinishLoad or FinishDelete, which lets it look at the state in between.
 */
using HUX.EngineHelpers;
using HUX.Saving;

namespace Vantoria.Helpers.Tests;

/// <summary>All of an Android host's plug-ins in one, writing down what is asked of it besides loads and saves.</summary>
internal sealed class FakePlugin : ISavePlugin, ICloudSavePlugin, IHapticsPlugin
{
    public event Action<string>? LoadCompleted;

    public event Action<string>? DeleteCompleted;

    /// <summary>
    /// Values are boxed under the type they were saved as, and a load casts back to exactly that
    /// type: an int read as a long throws, and so does a missing key. Callers have to ask KeyExists
    /// and keep to one type.
    /// </summary>
    public Dictionary<string, object> Values { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Answers both whether the cloud is available and whether a delete can start. Syncs and cloud
    /// loads are written down whatever it says.
    /// </summary>
    public bool IsOnline { get; set; } = true;

    /// <summary>A running scene on a host with this plug-in, and with the Android cloud switched on.</summary>
    public HeadlessHost Host(params ISceneElement[] elements)
    {
        var host = new HeadlessHost { Plugins = { this } };
        // The settings are written before the launch so that they are in place when the game
        // starts.
        host.WriteSettings("""{ "cloudSave": { "enableCloudSave": true, "configureAndroidCloud": true } }""");
        host.Launch(root => root.With(elements));
        return host;
    }

    public void FinishLoad(string json) => LoadCompleted?.Invoke(json);

    public void FinishDelete(string json) => DeleteCompleted?.Invoke(json);

    public void Initialize() => Calls.Add("initialize");

    public bool KeyExists(string key) => Values.ContainsKey(key);

    public void SaveString(string key, string value) => Values[key] = value;

    public string LoadString(string key) => (string)Values[key];

    public void SaveBool(string key, bool value) => Values[key] = value;

    public bool LoadBool(string key) => (bool)Values[key];

    public void SaveInt(string key, int value) => Values[key] = value;

    public int LoadInt(string key) => (int)Values[key];

    public void SaveLong(string key, long value) => Values[key] = value;

    public long LoadLong(string key) => (long)Values[key];

    public void SaveFloat(string key, float value) => Values[key] = value;

    public float LoadFloat(string key) => (float)Values[key];

    public string LoadNativeDataAsJSONString(string key) => LoadString(key);

    public void SetGameIdentifier(string gameId) { }

    public void SyncToCloud() => Calls.Add("sync");

    public void LoadFromCloud() => Calls.Add("load");

    public bool IsCloudAvailable() => IsOnline;

    /// <summary>
    /// Says only whether the delete has started. Values stays as it is, and the outcome comes later
    /// through FinishDelete.
    /// </summary>
    public bool DeleteAllSaveData() => IsOnline;

    public void PlayHaptic(HapticType hapticType) => Calls.Add($"{hapticType}");

    public void PlayHapticTransient(float intensity, float sharpness) => Calls.Add($"{intensity} {sharpness}");
}
