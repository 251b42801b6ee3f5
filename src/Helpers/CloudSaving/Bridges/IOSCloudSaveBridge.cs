/*
 * Answers as a platform without a cloud: syncing does nothing, and loads and deletions report
 * false before they return, so a caller waiting for its callback still gets one. Values are served
 * by an IOSSaveBridge.
 */
namespace HUX.Saving;

/// <summary>The iOS cloud bridge as it behaves on any other platform.</summary>
public sealed class IOSCloudSaveBridge : CloudSaveBridge
{
    public override SaveBridge Values { get; } = new IOSSaveBridge("iCloud");

    public override void SyncToCloud() { }

    public override void LoadFromCloud(Action<bool>? onComplete) => onComplete?.Invoke(false);

    public override bool IsCloudAvailable() => false;

    public override bool DeleteAllSaveData(Action<bool>? onComplete)
    {
        Log.Warning("Clear all cloud data is only supported on iOS devices");
        onComplete?.Invoke(false);
        return false;
    }
}
