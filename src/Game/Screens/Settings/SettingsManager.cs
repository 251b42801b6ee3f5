/*
 * Connects the settings buttons to stored values and to what they affect. At the first frame
 * LoadSettings restores the switches, the hints and the theme; after that each press handler
 * changes one of them. Sound and haptics live in shared switches that move their toggles through
 * an event, while hints and the theme are kept here in static properties and saved directly.
 */
using DV.UIKit;
using HUX.Helpers;
using HUX.Popups;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The settings panel's switches and themes. Each is stored as it changes and applied at the first frame.</summary>
public sealed class SettingsManager : Component
{
    public const string PaletteKey = "PK-Palette";

    private const string HintsSaveKey = "PK-HintsEnabled";

    /// <summary>The test codes that make the second, third or fourth theme the default.</summary>
    private static readonly string[] PaletteCodes = ["cp02", "cp03", "cp04"];

    /// <summary>
    /// False until LoadSettings has run, although an install with nothing stored then gets true.
    /// </summary>
    public static bool HintsEnabled { get; private set; }

    public static int PaletteIndex { get; private set; }

    public bool SoundEnabled => SharedSwitch.Sound.IsOn;

    public bool HapticsEnabled => SharedSwitch.Haptics.IsOn;

    public required ToggleSlider SoundToggle { get; init; }

    public required ToggleSlider HapticToggle { get; init; }

    public required ToggleSlider HintToggle { get; init; }

    /// <summary>One for each theme button.</summary>
    public required IReadOnlyList<PaletteItems> PaletteItems { get; init; }

    public required Renderer GradientBG { get; init; }

    public void LoadSettings()
    {
        Follow(SharedSwitch.Sound, SoundToggle);
        Follow(SharedSwitch.Haptics, HapticToggle);
        HintToggle.SetAsActive(HintsEnabled = HUXSave.LoadBool(HintsSaveKey, true));

        // FindIndex gives -1 when no code is set, so adding 1 yields theme 0; a match on "cp03",
        // at position 1, yields theme 2.
        int defaultIndex = Array.FindIndex(PaletteCodes, TestTag.Has) + 1;
        int stored = HUXSave.LoadInt(PaletteKey, defaultIndex);
        if (stored < 0 || stored >= Palette.All.Count) Log.Warning($"The stored theme {stored} does not exist.");
        // A negative index falls back to the default and one that is too large wraps: with 4
        // themes, 6 becomes 2. SetPaletteIndex then stores the corrected value.
        SetPaletteIndex(stored < 0 ? defaultIndex : stored % Palette.All.Count);
    }

    public void PressSoundButton() => Flip(SharedSwitch.Sound, "cToggleSoundFst");

    public void PressHapticsButton() => Flip(SharedSwitch.Haptics, "cToggleHapticFst");

    public void PressHintsButton()
    {
        HUXAnalytics.Shared.SendEventOnce("cToggleHintsFst");
        HUXSave.SaveBool(HintsSaveKey, HintsEnabled = !HintsEnabled);
        HintToggle.SetAsActive(HintsEnabled);
    }

    public void PressPaletteButton(int index)
    {
        HUXAnalytics.Shared.SendEventAndFirst("cChangePalette");
        SetPaletteIndex(index);
    }

    /// <summary>
    /// Serves both the restore at launch and the buttons. The index must lie within PaletteItems,
    /// which is read without wrapping.
    /// </summary>
    public void SetPaletteIndex(int index)
    {
        foreach (var (button, item) in PaletteItems.Index())
        {
            item.EnabledCheckmark.SetAsActive(button == index);
            foreach (var node in item.ActiveObjects) node.Active = button == index;
        }
        GradientBG.Material = PaletteItems[index].GradientMaterial;
        // With no gradient the renderer is switched off, which leaves the camera's background
        // colour in view.
        GradientBG.Enabled = GradientBG.Material is not null;

        HUXSave.SaveInt(PaletteKey, PaletteIndex = index);
        Scene.Get<PaletteManager>().SetPalette(Palette.All[index % Palette.All.Count]);
    }

    public void PressHowToPlayButton()
    {
        HUXAnalytics.Shared.SendEventOnce("cHowToPlayFst");
        PopupManager.Main.ShowPopup(Popup.Load(PracticeModeManager.IsEnabled.Value ? "how-to-play-arcade" : "how-to-play"));
    }

    public void OpenLegalDialog() => HUXLegal.Shared.ShowLegalDialog();

    /// <summary>Opens the kit's settings, which add the language and its dark mode.</summary>
    public void OpenKitSettings() => UIKitManager.DisplayPopup(UIKitPopup.Load("settings"));

    protected override void OnFirstFrame() => LoadSettings();

    /// <summary>
    /// The toggle is set by hand once after the restore, then kept in step by the subscription.
    /// </summary>
    private static void Follow(SharedSwitch setting, ToggleSlider toggle)
    {
        setting.Restore();
        toggle.SetAsActive(setting.IsOn);
        setting.Changed += toggle.SetAsActive;
    }

    private static void Flip(SharedSwitch setting, string firstUseEvent)
    {
        HUXAnalytics.Shared.SendEventOnce(firstUseEvent);
        // The toggle is not touched here; it follows through the Changed handler that Follow
        // attached.
        setting.IsOn = !setting.IsOn;
    }
}
