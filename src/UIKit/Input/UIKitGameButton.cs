namespace DV.UIKit;

/// <summary>A world-space button worked by the kit's pointer.</summary>
public sealed class UIKitGameButton : PushButton
{
    public BoxCollider? Collider => Node.Get<BoxCollider>();

    public override void CompleteButtonPress()
    {
        if (!IsActive) return;
        RaisePress();
        if (UseSound) SoundManager.PlayButtonSound();
        if (UseHaptic) Haptics.PlayHaptic(HapticType.Medium);
    }
}
