using HUX.EngineHelpers.Sound;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The settings panel's switches and themes. Each is stored as it changes and applied at the first frame.</summary>
public sealed class SettingsManager : Component
{
    private const string SoundSaveKey = "PK-SoundEnabled";
    private const string HapticsSaveKey = "PK-HapticsEnabled";
    private const string HintsSaveKey = "PK-HintsEnabled";
    private const string PaletteKey = "PK-Palette";

    /// <summary>The test codes that make the second, third or fourth theme the default.</summary>
    private static readonly string[] PaletteCodes = ["cp02", "cp03", "cp04"];

    public static bool HintsEnabled { get; private set; }

    public static int PaletteIndex { get; private set; }

    public bool SoundEnabled { get; private set; }

    public bool HapticsEnabled { get; private set; }

    public required ToggleSlider SoundToggle { get; init; }

    public required ToggleSlider HapticToggle { get; init; }

    public required ToggleSlider HintToggle { get; init; }

    /// <summary>One for each theme button.</summary>
    public required IReadOnlyList<PaletteItems> PaletteItems { get; init; }

    public required Renderer GradientBG { get; init; }

    public void LoadSettings()
    {
        ApplySound(HUXSave.LoadBool(SoundSaveKey, true));
        ApplyHaptics(HUXSave.LoadBool(HapticsSaveKey, true));
        ApplyHints(HUXSave.LoadBool(HintsSaveKey, true));

        int defaultIndex = Array.FindIndex(PaletteCodes, TestTag.Has) + 1;
        int stored = HUXSave.LoadInt(PaletteKey, defaultIndex);
        if (stored < 0) Log.Warning($"The stored theme {stored} does not exist.");
        SetPaletteIndex(stored < 0 ? defaultIndex : stored % Palette.All.Count);
    }

    public void PressSoundButton() => ApplySound(Flip("cToggleSoundFst", SoundSaveKey, SoundEnabled));

    public void PressHapticsButton() => ApplyHaptics(Flip("cToggleHapticFst", HapticsSaveKey, HapticsEnabled));

    public void PressHintsButton() => ApplyHints(Flip("cToggleHintsFst", HintsSaveKey, HintsEnabled));

    public void PressPaletteButton(int index)
    {
        HUXAnalytics.Shared.SendEventAndFirst("cChangePalette");
        SetPaletteIndex(index);
    }

    public void SetPaletteIndex(int index)
    {
        foreach (var (button, item) in PaletteItems.Index())
        {
            item.EnabledCheckmark.SetAsActive(button == index);
            foreach (var node in item.ActiveObjects) node.Active = button == index;
        }
        GradientBG.Material = PaletteItems[index].GradientMaterial;
        GradientBG.Enabled = GradientBG.Material is not null;

        HUXSave.SaveInt(PaletteKey, PaletteIndex = index);
        Scene.Get<PaletteManager>().SetPalette(Palette.All[index % Palette.All.Count]);
    }

    public void PressHowToPlayButton() => HUXAnalytics.Shared.SendEventOnce("cHowToPlayFst");

    protected override void OnFirstFrame() => LoadSettings();

    private static bool Flip(string firstUseEvent, string key, bool value)
    {
        HUXAnalytics.Shared.SendEventOnce(firstUseEvent);
        HUXSave.SaveBool(key, !value);
        return !value;
    }

    private void ApplySound(bool enabled)
    {
        SoundToggle.SetAsActive(SoundEnabled = enabled);
        SoundManager.SetSoundEnabled(enabled);
    }

    private void ApplyHaptics(bool enabled)
    {
        HapticToggle.SetAsActive(HapticsEnabled = enabled);
        Haptics.SetEnabled(enabled);
    }

    private void ApplyHints(bool enabled) => HintToggle.SetAsActive(HintsEnabled = enabled);
}

/// <summary>What goes with one theme button.</summary>
/// <param name="GradientMaterial">The backdrop's gradient; without one the camera's plain colour shows.</param>
/// <param name="ActiveObjects">Shown while this theme is chosen.</param>
public readonly record struct PaletteItems(Material? GradientMaterial, IReadOnlyList<Node> ActiveObjects, SettingsToggle EnabledCheckmark);
