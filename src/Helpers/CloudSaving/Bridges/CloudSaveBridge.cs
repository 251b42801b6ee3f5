namespace HUX.Saving;

/// <summary>One platform's cloud store: values that are read and written locally, and the ways to exchange them.</summary>
public abstract class CloudSaveBridge
{
    public abstract SaveBridge Values { get; }

    protected string GameIdentifier { get => field is "" ? App.Identifier : field; private set; } = "";

    public virtual void Initialize() => SetGameIdentifier(App.Identifier);

    public virtual void SetGameIdentifier(string gameId) => GameIdentifier = gameId;

    public string GetGameSpecificKey(string key) => $"{GameIdentifier}.{key}";

    public abstract void SyncToCloud();

    public abstract void LoadFromCloud(Action<bool>? onComplete);

    public abstract bool IsCloudAvailable();

    /// <summary>Tells whether the deletion was begun. Its outcome goes to <paramref name="onComplete"/>.</summary>
    public abstract bool DeleteAllSaveData(Action<bool>? onComplete);

    /// <summary>The preference store also holds all local progress, so only the keys under this game's prefix go.</summary>
    internal void DeleteLocalCopy()
    {
        string prefix = GetGameSpecificKey("");
        foreach (string key in App.Preferences.Values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToArray())
            App.Preferences.Delete(key);
    }
}
