namespace HUX.EngineHelpers;

/// <summary>One platform's way to vibrate.</summary>
public interface IVibrationManager
{
    void Play(HapticType hapticType);

    void PlayTransient(float intensity, float sharpness);
}

public sealed class AndroidVibrationManager : IVibrationManager
{
    private readonly IHapticsPlugin _plugin;

    public AndroidVibrationManager(IHapticsPlugin plugin)
    {
        Log.Info("Creating Android Vibration Manager");
        _plugin = plugin;
    }

    public void Play(HapticType hapticType) => _plugin.PlayHaptic(hapticType);

    public void PlayTransient(float intensity, float sharpness) => _plugin.PlayHapticTransient(intensity, sharpness);
}

/// <summary>For every platform with nothing to vibrate.</summary>
public sealed class DefaultVibrationManager : IVibrationManager
{
    public DefaultVibrationManager() => Log.Info("Creating Default [PC/Mac] Vibration Manager");

    public void Play(HapticType hapticType) { }

    public void PlayTransient(float intensity, float sharpness) { }
}
