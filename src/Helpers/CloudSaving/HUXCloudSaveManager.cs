namespace HUX.Saving;

/// <summary>Drives the cloud store: loads at start, on resume and when the cloud comes back; syncs on pause and quit.</summary>
public sealed class HUXCloudSaveManager : Component, IPerFrame
{
    private static HUXCloudSaveManager? s_instance;

    private bool _cloudAvailable;

    /// <summary>The cloud became available or went away.</summary>
    public static event Action<bool>? OnCloudSaveStateChanged;

    /// <summary>A load at start, or after the cloud came back, has ended.</summary>
    public static event Action<bool>? OnCloudLoadComplete;

    public float MinimumSyncInterval { get; init; } = 30;

    public bool SyncOnPause { get; init; } = true;

    public bool SyncOnSceneChange { get; init; } = true;

    public bool LoadFromCloudOnStart { get; init; } = true;

    public static void ForceSyncNow() => HUXCloudSave.ForceSyncToCloud();

    public static void RequestCloudLoad(Action<bool>? callback = null) => HUXCloudSave.LoadFromCloud(callback);

    public static bool IsCloudAvailable() => HUXCloudSave.IsCloudAvailable();

    /// <summary>The engine runs a single scene, so a game that swaps its contents calls this itself.</summary>
    public void OnActiveSceneChanged()
    {
        if (SyncOnSceneChange) HUXCloudSave.SyncToCloud();
    }

    public void OnFrame()
    {
        HUXCloudSave.UpdateSyncTime(Time.Delta);
        if (IsCloudAvailable() == _cloudAvailable) return;
        _cloudAvailable = !_cloudAvailable;
        OnCloudSaveStateChanged?.Invoke(_cloudAvailable);
        LoadInitially();
    }

    protected override void OnCreate()
    {
        if (s_instance is { Node.IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }
        s_instance = this;
        if (!HUXCloudSaveSettings.Instance.EnableCloudSave)
            Log.Info("HUXCloudSaveManager: Cloud functionality is disabled in settings. Cloud save manager will use local storage only.");
        HUXCloudSave.InitializeBridge();
        HUXCloudSave.SetMinimumSyncInterval(MinimumSyncInterval);
    }

    protected override void OnFirstFrame()
    {
        _cloudAvailable = IsCloudAvailable();
        LoadInitially();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && SyncOnPause) ForceSyncNow();
        if (!paused && _cloudAvailable) RequestCloudLoad(static success => Log.Info($"Cloud load on resume completed: {success}"));
    }

    protected override void OnQuit()
    {
        if (SyncOnPause) ForceSyncNow();
    }

    private void LoadInitially()
    {
        if (!LoadFromCloudOnStart || !_cloudAvailable) return;
        RequestCloudLoad(static success =>
        {
            Log.Info($"Initial cloud load completed: {success}");
            OnCloudLoadComplete?.Invoke(success);
        });
    }
}
