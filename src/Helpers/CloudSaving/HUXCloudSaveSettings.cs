namespace HUX.Saving;

/// <summary>The "cloudSave" settings. The Android bridge is used only with both on; the desktop one otherwise.</summary>
public sealed record HUXCloudSaveSettings(bool EnableCloudSave, bool ConfigureAndroidCloud)
{
    public static HUXCloudSaveSettings Instance => field ??= Settings.Read("cloudSave", CloudSaveJson.Default.HUXCloudSaveSettings);
}
