/*
 * Keeps the current theme and a static list of setters. SetPalette stores the theme first, then
 * repaints the camera, the setters and the aspect ratio manager in that order.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>Holds the theme in force, and repaints everything that registered when it changes.</summary>
public sealed class PaletteManager(Palette defaultPalette) : Component
{
    private Palette _currentPalette = defaultPalette;

    public static bool Exists => Scene.Find<PaletteManager>() is not null;

    public static Palette CurrentPalette => Scene.Get<PaletteManager>()._currentPalette;

    public required AspectRatioManager ArManager { get; init; }

    /// <summary>
    /// Static and made on first use, so a setter can register before a manager exists and be
    /// painted by the next SetPalette.
    /// </summary>
    private static List<IPaletteSetter> PaletteSetters => field ??= [];

    public static void RegisterPaletteSetter(IPaletteSetter registeredObject) => PaletteSetters.Add(registeredObject);

    public static void UnregisterPaletteSetter(IPaletteSetter registeredObject) => PaletteSetters.Remove(registeredObject);

    public static Color GetPaletteTileColor(int tileColorIndex) => CurrentPalette.GetColor(tileColorIndex);

    public void SetPalette(Palette p)
    {
        _currentPalette = p;
        UpdatePalette();
    }

    private void UpdatePalette()
    {
        Camera.Main.BackgroundColor = _currentPalette.Background;
        // A setter must not register or unregister another from UpdatePalette, because changing
        // the list during this loop throws.
        foreach (var setter in PaletteSetters) setter.UpdatePalette(_currentPalette);
        ArManager.UpdateAspectRatio();
    }
}
