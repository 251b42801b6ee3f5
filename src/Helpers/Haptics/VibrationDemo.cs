/*
 * Gives parameterless methods that a button can call, each passing one fixed kind to
 * Haptics.PlayHaptic, so the switch and strength level still decide what is felt, if anything.
 */
namespace HUX.EngineHelpers;

/// <summary>One button handler for each kind of vibration.</summary>
public sealed class VibrationDemo : Component
{
    public void PlaySoft() => Haptics.PlayHaptic(HapticType.Soft);

    public void PlayLight() => Haptics.PlayHaptic(HapticType.Light);

    public void PlayMedium() => Haptics.PlayHaptic(HapticType.Medium);

    public void PlayHeavy() => Haptics.PlayHaptic(HapticType.Heavy);

    public void PlayRigid() => Haptics.PlayHaptic(HapticType.Rigid);

    public void PlayDouble() => Haptics.PlayHaptic(HapticType.Double);

    public void PlayError() => Haptics.PlayHaptic(HapticType.Error);
}
