namespace DV.UIKit.Palette;

/// <summary>The kit's named colours and its dark mode. The camera's background is not its affair but the game's theme's.</summary>
public sealed class DVPaletteManager : Component
{
    public const string DarkModeKey = "uikDarkModeEnabled";

    public static bool IsDarkMode { get; private set; }

    private static DVPalette Colors => field ??= new("kit/palette.json");

    private static List<DVPaletteSetter> Setters => field ??= [];

    public static Color GetColor(DVColor c) => Colors[c];

    public static Color GetColor(DVColor light, DVColor dark) => GetColor(IsDarkMode ? dark : light);

    /// <summary>Reads the stored mode again and repaints every setter.</summary>
    public static void UpdatePalette()
    {
        IsDarkMode = HUXSave.LoadBool(DarkModeKey);
        foreach (var setter in Setters) setter.UpdateColors();
    }

    public static void Register(DVPaletteSetter setter) => Setters.Add(setter);

    public static void Unregister(DVPaletteSetter setter) => Setters.Remove(setter);

    protected override void OnFirstFrame() => UpdatePalette();
}
