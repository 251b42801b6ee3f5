/*
 * Turns a requested vibration kind into a call on the platform's vibration manager. PlayHaptic and
 * PlayTransient first check the shared switch and level, then adjust the request to that level and
 * pass it on. The manager is chosen at first use, by whether the host offers a haptics plug-in,
 * and kept from then on.
 */
namespace HUX.EngineHelpers;

/// <summary>Short vibrations by kind, behind one switch and a strength level. Whoever sets the switch also stores it.</summary>
public static class Haptics
{
    private static bool s_useNumbers;
    private static IVibrationManager? s_vibrationManager;

    public static bool HapticsEnabled { get; private set; } = true;

    /// <summary>The strength level. Below 3 the strong kinds play softer; above it, Medium plays as Rigid.</summary>
    public static int HapticNumber { get; set; }

    /// <summary>
    /// Level 0 silences only while numbers are in use; otherwise it counts as a low level and still
    /// plays.
    /// </summary>
    private static bool IsOff => !HapticsEnabled || (s_useNumbers && HapticNumber == 0);

    private static IVibrationManager Manager => s_vibrationManager ??=
        App.Plugin<IHapticsPlugin>() is { } plugin ? new AndroidVibrationManager(plugin) : new DefaultVibrationManager();

    public static void CheckForInitialization() => _ = Manager;

    public static void SetEnabled(bool hapticsEnabled) => HapticsEnabled = hapticsEnabled;

    /// <summary>Makes level 0 mean off.</summary>
    public static void SetUseNumbers(bool useNumbers) => s_useNumbers = useNumbers;

    /// <summary>
    /// Also moves the switch, so a nonzero level turns haptics back on after SetEnabled(false).
    /// </summary>
    public static void SetNumber(int num) => (HapticNumber, HapticsEnabled) = (num, num != 0);

    public static void PlayHaptic(HapticType hapticType)
    {
        if (IsOff) return;
        // The first matching case wins, so order matters: Medium gives Light at level 1, Medium at
        // 2 and 3, and Rigid from 4, by falling past the earlier cases.
        switch (hapticType, HapticNumber)
        {
            case (HapticType.Soft, _): Manager.PlaySoft(); break;
            case (HapticType.Light, _) or (HapticType.Medium, < 2): Manager.PlayLight(); break;
            case (HapticType.Medium, < 4) or (HapticType.Heavy, < 3): Manager.PlayMedium(); break;
            case (HapticType.Heavy, _) or (HapticType.Rigid, < 4): Manager.PlayHeavy(); break;
            case (HapticType.Medium or HapticType.Rigid, _): Manager.PlayRigid(); break;
            case (HapticType.Double, _): Manager.PlayDouble(); break;
            case (HapticType.Error, _): Manager.PlayError(); break;
            default: throw new ArgumentOutOfRangeException(nameof(hapticType), hapticType, null);
        }
    }

    public static void PlayTransient(float intensity, float sharpness)
    {
        if (IsOff) return;
        // An intensity of 0.5 becomes 0.75 at level 4, while level 3 and unlisted levels leave it
        // unchanged.
        Manager.PlayTransient(intensity * HapticNumber switch { 1 => 0.33f, 2 => 0.66f, 4 => 1.5f, _ => 1 }, sharpness);
    }
}
