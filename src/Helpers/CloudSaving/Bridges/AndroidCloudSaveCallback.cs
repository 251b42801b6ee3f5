namespace HUX.Saving;

/// <summary>For a host that delivers the plug-in's load completions to a scene object.</summary>
public sealed class AndroidCloudSaveCallback : Component
{
    public void OnCloudLoadComplete(string resultJson) =>
        AndroidCloudSaveBridge.OnCloudLoadCompleteCallback(AndroidCloudSaveBridge.IsSuccess(resultJson));
}
