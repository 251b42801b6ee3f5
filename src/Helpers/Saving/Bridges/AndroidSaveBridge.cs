/*
 * Stores values through the host's key/value plug-in. Each typed load asks KeyExists first,
 * because the plug-in's numbers and bools have no way to say that a key is absent. The null given
 * instead lets SaveFacade put in the caller's default. Doubles take the inherited route through
 * SaveString and LoadString.
 */
namespace HUX.Saving;

/// <summary>Hands every call to a native plug-in.</summary>
public class AndroidSaveBridge(IKeyValuePlugin plugin) : SaveBridge
{
    /// <summary>
    /// HUXSave calls this once, before it hands the bridge to any load or save.
    /// </summary>
    public override void Initialize() => plugin.Initialize();

    public override bool KeyExists(string referenceKey) => plugin.KeyExists(referenceKey);

    public override void SaveString(string referenceKey, string valueToSave) => plugin.SaveString(referenceKey, valueToSave);

    public override string? LoadString(string referenceKey) => KeyExists(referenceKey) ? plugin.LoadString(referenceKey) : null;

    public override void SaveBool(string referenceKey, bool valueToSave) => plugin.SaveBool(referenceKey, valueToSave);

    /// <summary>
    /// A stored false stays false and only an absent key gives null, so a default of true cannot
    /// replace a saved false.
    /// </summary>
    public override bool? LoadBool(string referenceKey) => KeyExists(referenceKey) ? plugin.LoadBool(referenceKey) : null;

    public override void SaveInt(string referenceKey, int valueToSave) => plugin.SaveInt(referenceKey, valueToSave);

    public override int? LoadInt(string referenceKey) => KeyExists(referenceKey) ? plugin.LoadInt(referenceKey) : null;

    public override void SaveLong(string referenceKey, long valueToSave) => plugin.SaveLong(referenceKey, valueToSave);

    public override long? LoadLong(string referenceKey) => KeyExists(referenceKey) ? plugin.LoadLong(referenceKey) : null;

    public override void SaveFloat(string referenceKey, float valueToSave) => plugin.SaveFloat(referenceKey, valueToSave);

    public override float? LoadFloat(string referenceKey) => KeyExists(referenceKey) ? plugin.LoadFloat(referenceKey) : null;
}
