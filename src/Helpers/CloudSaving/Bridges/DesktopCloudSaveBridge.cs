/*
 * Keeps cloud values in the local preferences under keys prefixed with the game identifier.
 * Nothing is exchanged, so syncing only logs, and loading and deleting run their callbacks before
 * they return.
 */
namespace HUX.Saving;

/// <summary>Stands in for a cloud with a corner of the preference store, which reaches the disk with every frame.</summary>
public sealed class DesktopCloudSaveBridge : CloudSaveBridge
{
    /// <summary>
    /// Made at first use, since an initializer could not refer to the instance method passed here.
    /// </summary>
    public override SaveBridge Values => field ??= new DesktopSaveBridge(GetGameSpecificKey);

    public override void Initialize()
    {
        base.Initialize();
        Log.Info($"Desktop Cloud Save initialized with game identifier: {GameIdentifier}");
    }

    public override void SetGameIdentifier(string gameId)
    {
        base.SetGameIdentifier(gameId);
        Log.Info($"Desktop Cloud Save game identifier set to {gameId}");
    }

    public override void SyncToCloud() => Log.Info("Desktop Cloud Save: SyncToCloud called");

    public override void LoadFromCloud(Action<bool>? onComplete)
    {
        Log.Info("Desktop Cloud Save: LoadFromCloud called");
        onComplete?.Invoke(true);
    }

    public override bool IsCloudAvailable() => true;

    public override bool DeleteAllSaveData(Action<bool>? onComplete)
    {
        // Deletes first, so that the callback already sees the emptied store.
        DeleteLocalCopy();
        onComplete?.Invoke(true);
        return true;
    }
}
