/*
 * Forwards saving, syncing, loading and deleting to the plug-in, and turns its completion events
 * into callbacks. A request stores its callback and then calls the plug-in; the matching event
 * reads success from the JSON, logs it and runs the callback once. Initialize must run before the
 * events can reach this bridge.
 */
namespace HUX.Saving;

/// <summary>Hands every call to the cloud plug-in. One load and one delete can be pending; a new request replaces the old.</summary>
public sealed class AndroidCloudSaveBridge(ICloudSavePlugin plugin) : CloudSaveBridge
{
    private Action<bool>? _loadFromCloudCompletion;
    private Action<bool>? _deleteAllDataCompletion;

    public override SaveBridge Values { get; } = new PluginValues(plugin);

    /// <summary>Ends the pending load of the bridge in use, for a host that does not report through the plug-in's events.</summary>
    public static void OnCloudLoadCompleteCallback(bool success)
    {
        if (HUXCloudSave.Bridge is AndroidCloudSaveBridge bridge) Report("Load", success, ref bridge._loadFromCloudCompletion);
    }

    public override void Initialize()
    {
        try
        {
            // The identifier goes in ahead of the plug-in's own start. With none set,
            // GameIdentifier falls back to the app's. A throw here skips the subscriptions below
            // and is only logged, so whoever creates the bridge still gets one.
            plugin.SetGameIdentifier(GameIdentifier);
            plugin.Initialize();
            plugin.LoadCompleted += OnCloudLoadCompleteInternal;
            plugin.DeleteCompleted += OnDeleteCompleteInternal;
            Log.Info($"Android Cloud Save initialized with game identifier: {GameIdentifier}");
        }
        catch (Exception error)
        {
            Log.Error($"Failed to initialize Android Cloud Save: {error.Message}");
        }
    }

    public override void SetGameIdentifier(string gameId)
    {
        base.SetGameIdentifier(gameId);
        plugin.SetGameIdentifier(gameId);
        Log.Info($"Android Cloud Save game identifier set to {gameId}");
    }

    public override void SyncToCloud() => plugin.SyncToCloud();

    public override void LoadFromCloud(Action<bool>? onComplete)
    {
        // Stored before the call, so that a completion raised during it finds its callback.
        _loadFromCloudCompletion = onComplete;
        plugin.LoadFromCloud();
    }

    public override bool IsCloudAvailable() => plugin.IsCloudAvailable();

    public override bool DeleteAllSaveData(Action<bool>? onComplete)
    {
        _deleteAllDataCompletion = onComplete;
        try
        {
            bool started = plugin.DeleteAllSaveData();
            Log.Info($"Android Cloud Delete request initiated: {started}");
            if (started) return true;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to delete Android Cloud Save data: {error.Message}");
        }
        // Reached when the request was refused or threw, where the caller is answered here instead
        // of by an event. If an event has already taken the callback, the field is null and
        // nothing runs twice.
        Complete(ref _deleteAllDataCompletion, false);
        return false;
    }

    /// <summary>
    /// Compares text without parsing, so the pair has to appear exactly like this, with no blank
    /// after the colon.
    /// </summary>
    internal static bool IsSuccess(string resultJson) => resultJson.Contains("\"success\":true", StringComparison.Ordinal);

    private void OnCloudLoadCompleteInternal(string resultJson) => Report("Load", IsSuccess(resultJson), ref _loadFromCloudCompletion);

    private void OnDeleteCompleteInternal(string resultJson) => Report("Delete", IsSuccess(resultJson), ref _deleteAllDataCompletion);

    private static void Report(string operation, bool success, ref Action<bool>? pending)
    {
        Log.Info($"Android Cloud {operation} complete: {success}");
        Complete(ref pending, success);
    }

    // Cleared first, so that a callback can make the next request.
    private static void Complete(ref Action<bool>? pending, bool success) => Interlocked.Exchange(ref pending, null)?.Invoke(success);

    private sealed class PluginValues(ICloudSavePlugin cloud) : AndroidSaveBridge(cloud)
    {
        /// <summary>
        /// Checks for the key first, so that an absent one gives null whatever the plug-in would
        /// return.
        /// </summary>
        public override string? LoadNativeDataAsJSONString(string referenceKey) =>
            KeyExists(referenceKey) ? cloud.LoadNativeDataAsJSONString(referenceKey) : null;
    }
}
