namespace HUX.Saving;

/// <summary>Marks the node that stands for the cloud plug-in. It has no behaviour.</summary>
public sealed class HUXCloudSavePluginManager : Component;
