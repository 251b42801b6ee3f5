namespace HUX.Saving;

/// <summary>The iOS bridge as it behaves on any other platform: it drops saves and refuses loads.</summary>
/// <param name="service">The system store that it would use.</param>
public sealed class IOSSaveBridge(string service = "NSUserDefaults") : SaveBridge
{
    private InvalidOperationException Refusal => new($"Cannot load with {service} if platform is not iOS!");

    public override bool KeyExists(string referenceKey) => throw Refusal;

    public override void SaveString(string referenceKey, string valueToSave) { }

    public override string? LoadString(string referenceKey) => throw Refusal;

    public override void SaveBool(string referenceKey, bool valueToSave) { }

    public override bool? LoadBool(string referenceKey) => throw Refusal;

    public override void SaveInt(string referenceKey, int valueToSave) { }

    public override int? LoadInt(string referenceKey) => throw Refusal;

    public override void SaveLong(string referenceKey, long valueToSave) { }

    public override long? LoadLong(string referenceKey) => throw Refusal;

    public override void SaveFloat(string referenceKey, float valueToSave) { }

    public override float? LoadFloat(string referenceKey) => throw Refusal;
}
