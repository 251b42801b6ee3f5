namespace HUX.Saving;

/// <summary>A second store beside <see cref="HUXSave"/>, backed by the player's cloud account, with a throttled sync.</summary>
public sealed class HUXCloudSave : SaveFacade<HUXCloudSave>, ISaveStore
{
    private const float ShortestSyncInterval = 5;

    private static CloudSaveBridge? s_bridge;
    private static float s_syncTimeAccumulator;
    private static float s_minimumSyncInterval = 30;

    private HUXCloudSave() { }

    public static CloudSaveBridge Bridge => s_bridge ??= CreateBridge();

    static SaveBridge ISaveStore.Values => Bridge.Values;

    /// <summary>Sets the bridge up now rather than at its first use.</summary>
    public static void InitializeBridge() => _ = Bridge;

    public static void SetGameIdentifier(string gameId) => Bridge.SetGameIdentifier(gameId);

    public static void SetMinimumSyncInterval(float seconds) => s_minimumSyncInterval = Math.Max(seconds, ShortestSyncInterval);

    public static void UpdateSyncTime(float deltaTime) => s_syncTimeAccumulator += deltaTime;

    public static bool CanSyncToCloud() => s_syncTimeAccumulator >= s_minimumSyncInterval;

    /// <summary>A sync that comes too soon is dropped, not put off.</summary>
    public static void SyncToCloud()
    {
        InitializeBridge();
        float wait = s_minimumSyncInterval - s_syncTimeAccumulator;
        if (CanSyncToCloud()) ForceSyncToCloud();
        else Log.Info($"Cloud sync skipped - minimum interval not reached. Will sync in {wait} seconds.");
    }

    public static void ForceSyncToCloud()
    {
        Bridge.SyncToCloud();
        s_syncTimeAccumulator = 0;
    }

    public static void LoadFromCloud(Action<bool>? onComplete = null) => Bridge.LoadFromCloud(onComplete);

    public static bool IsCloudAvailable() => Bridge.IsCloudAvailable();

    /// <summary>
    /// True only when the bridge reported success at once; a later outcome reaches <paramref name="onComplete"/> alone.
    /// </summary>
    public static bool ClearAllCloudData(Action<bool>? onComplete = null)
    {
        bool success = false;
        s_bridge?.DeleteAllSaveData(result =>
        {
            success = result;
            onComplete?.Invoke(result);
        });
        (s_bridge ?? new DesktopCloudSaveBridge()).DeleteLocalCopy();
        return success;
    }

    private static CloudSaveBridge CreateBridge()
    {
        var settings = HUXCloudSaveSettings.Instance;
        if (!settings.EnableCloudSave)
            Log.Info("HUXCloudSave: Cloud functionality is disabled in settings. Using local storage only.");

        var plugin = settings is { EnableCloudSave: true, ConfigureAndroidCloud: true } ? App.Plugin<ICloudSavePlugin>() : null;
        CloudSaveBridge bridge = plugin is null ? new DesktopCloudSaveBridge() : new AndroidCloudSaveBridge(plugin);
        bridge.Initialize();
        return bridge;
    }
}
