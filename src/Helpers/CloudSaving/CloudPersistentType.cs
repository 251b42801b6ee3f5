namespace HUX.Saving;

/// <summary>A persistent value in the cloud store. Assigning it does not sync.</summary>
public abstract class CloudPersistentType<T>(string key, T defaultValue, Func<string, T, T> load, Action<string, T> save)
    : PersistentType<T>(key, defaultValue, load, save)
{
    /// <summary>Saves the value again, which also catches a collection changed in place, and asks for a throttled sync.</summary>
    public void SyncToCloud()
    {
        SaveValue(Value);
        HUXCloudSave.SyncToCloud();
    }

    public void LoadFromCloud(Action<bool>? onComplete = null) => HUXCloudSave.LoadFromCloud(success =>
    {
        if (success) Reload();
        onComplete?.Invoke(success);
    });
}
