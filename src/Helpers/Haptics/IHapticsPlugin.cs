namespace HUX.EngineHelpers;

/// <summary>The vibrator of an Android host, which has a pattern for each kind.</summary>
public interface IHapticsPlugin
{
    void PlayHaptic(HapticType hapticType);

    void PlayHapticTransient(float intensity, float sharpness);
}
