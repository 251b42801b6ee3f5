namespace Vantoria.Game;

/// <summary>What goes with one theme button.</summary>
/// <param name="GradientMaterial">The backdrop's gradient; without one the camera's plain colour shows.</param>
/// <param name="ActiveObjects">Shown while this theme is chosen.</param>
public readonly record struct PaletteItems(
    Material? GradientMaterial, IReadOnlyList<Node> ActiveObjects, SettingsToggle EnabledCheckmark);
