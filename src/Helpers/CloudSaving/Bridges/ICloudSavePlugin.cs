namespace HUX.Saving;

/// <summary>The cloud store of an Android host. Completions are raised on the main thread, with the result as JSON.</summary>
public interface ICloudSavePlugin : IKeyValuePlugin
{
    event Action<string> LoadCompleted;

    event Action<string> DeleteCompleted;

    void SetGameIdentifier(string gameId);

    string LoadNativeDataAsJSONString(string key);

    void SyncToCloud();

    void LoadFromCloud();

    bool IsCloudAvailable();

    /// <summary>Tells whether the request was started.</summary>
    bool DeleteAllSaveData();
}
