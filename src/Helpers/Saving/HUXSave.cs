namespace HUX.Saving;

/// <summary>The store on this device: the host's save plug-in where it has one, the preference store otherwise.</summary>
public sealed class HUXSave : SaveFacade<HUXSave>, ISaveStore
{
    private static SaveBridge? s_bridge;

    private HUXSave() { }

    public static SaveBridge Bridge => s_bridge ??= CreateBridge();

    static SaveBridge ISaveStore.Values => Bridge;

    /// <summary>Sets the bridge up now rather than at the first load or save.</summary>
    public static void InitializeBridge() => _ = Bridge;

    private static SaveBridge CreateBridge()
    {
        SaveBridge bridge = App.Plugin<ISavePlugin>() is { } plugin ? new AndroidSaveBridge(plugin) : new DesktopSaveBridge();
        bridge.Initialize();
        return bridge;
    }
}
