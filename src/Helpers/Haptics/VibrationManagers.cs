namespace HUX.EngineHelpers;

public sealed class AndroidVibrationManager : IVibrationManager
{
    private readonly IHapticsPlugin _plugin;

    public AndroidVibrationManager(IHapticsPlugin plugin)
    {
        Log.Info("Creating Android Vibration Manager");
        _plugin = plugin;
    }

    public void PlaySoft() => _plugin.PlayHaptic(HapticType.Soft);

    public void PlayLight() => _plugin.PlayHaptic(HapticType.Light);

    public void PlayMedium() => _plugin.PlayHaptic(HapticType.Medium);

    public void PlayHeavy() => _plugin.PlayHaptic(HapticType.Heavy);

    public void PlayRigid() => _plugin.PlayHaptic(HapticType.Rigid);

    public void PlayDouble() => _plugin.PlayHaptic(HapticType.Double);

    public void PlayError() => _plugin.PlayHaptic(HapticType.Error);

    public void PlayTransient(float intensity, float sharpness) => _plugin.PlayHapticTransient(intensity, sharpness);
}

/// <summary>For every platform with nothing to vibrate.</summary>
public sealed class DefaultVibrationManager : IVibrationManager
{
    public DefaultVibrationManager() => Log.Info("Creating Default [PC/Mac] Vibration Manager");
}

/// <summary>The iOS manager as it behaves on any other platform: still.</summary>
public sealed class IOSVibrationManager : IVibrationManager;

/// <summary>The entry points of the iOS haptics framework, which do nothing on any other platform.</summary>
public static class IOSFrameworkBridge
{
    public static void PlayHaptic(int hapticKey) { }

    public static void PlayTransientHaptic(float intensity, float sharpness) { }
}
