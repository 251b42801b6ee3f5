/*
 * Binds the settings popup's rows to their handlers by name in its first frame, then puts the
 * stored sound and haptics into effect. The two switch handlers also share a static progress count
 * that leads to the hidden popup.
 */
namespace DV.UIKit;

/// <summary>Answers the rows of the settings popup. Four changes of sound and then four of haptics open the developer popup.</summary>
public sealed class UIKitSettingsManager : Component
{
    /// <summary>
    /// Progress 0 to 3 waits for sound changes, 4 to 7 for haptic ones, and 8 opens the popup.
    /// </summary>
    private const int SoundChanges = 4, AllChanges = 8;

    private static int s_debugProgress;

    /// <summary>The name of the hidden popup.</summary>
    public required string DevPopup { get; init; }

    public static void WipeSecretKeyProgress() => s_debugProgress = 0;

    protected override void OnFirstFrame()
    {
        UIKitManager.RegisterFunction("pbSoundChange", ToggleSoundMode);
        UIKitManager.RegisterFunction("pbHapticsChange", ToggleHapticMode);
        UIKitManager.RegisterFunction("pbDarkModeChange", ToggleDarkMode);
        UIKitManager.RegisterFunction("pbLegalOpen", OpenLegal);
        HUXSave.SaveString("uikVersion", App.Version);
        SharedSwitch.Sound.Restore();
        SharedSwitch.Haptics.Restore();
    }

    private static void ToggleSoundMode(int option)
    {
        SharedSwitch.Sound.IsOn = option == 1;
        // A fifth sound change finds the count at 4 and sets it back to 0.
        s_debugProgress = s_debugProgress < SoundChanges ? s_debugProgress + 1 : 0;
    }

    private void ToggleHapticMode(int option)
    {
        SharedSwitch.Haptics.IsOn = option == 1;
        // A haptic change before the fourth sound change starts the count anew; later ones carry
        // it from 4 to 8.
        s_debugProgress = s_debugProgress < SoundChanges ? 0 : s_debugProgress + 1;
        if (s_debugProgress < AllChanges) return;
        UIKitManager.DisplayPopup(UIKitPopup.Load(DevPopup));
        WipeSecretKeyProgress();
    }

    private static void ToggleDarkMode(int option)
    {
        // The palette has to change first, because the popup is then rendered again with its
        // colours.
        DVPaletteManager.UpdatePalette();
        UIKitManager.RerenderPopup();
    }

    private static void OpenLegal(int option)
    {
        HUXLegal.Shared.ShowLegalDialog();
        UIKitManager.TryOrganicClose();
    }
}
