namespace DV.UIKit.Palette;

/// <summary>Keeps something in the colour of the current mode.</summary>
public abstract class DVPaletteSetter(DVColor defaultLightColor, DVColor defaultDarkColor) : Component
{
    protected Color Color => DVPaletteManager.GetColor(defaultLightColor, defaultDarkColor);

    public abstract void UpdateColors();

    protected override void OnCreate() => DVPaletteManager.Register(this);

    protected override void OnEnable() => UpdateColors();

    protected override void OnDestroy() => DVPaletteManager.Unregister(this);
}

public sealed class DVPS_Graphic(Renderer graphic, DVColor light, DVColor dark) : DVPaletteSetter(light, dark)
{
    public override void UpdateColors() => graphic.Color = Color;
}

/// <summary>Tints a picture, or swaps it, or both.</summary>
public class DVPS_Sprite(SpriteRenderer sr, DVColor light = default, DVColor dark = default) : DVPaletteSetter(light, dark)
{
    public bool AdjustColor { get; init; } = true;

    /// <summary>When set, the picture changes with the mode too.</summary>
    public (Sprite Day, Sprite Night)? Sprites { get; init; }

    public override void UpdateColors()
    {
        if (AdjustColor) sr.Color = Color;
        if (Sprites is var (day, night)) sr.Sprite = DVPaletteManager.IsDarkMode ? night : day;
    }
}

/// <summary>The same for a picture on a canvas.</summary>
public sealed class DVPS_Image(SpriteRenderer image, DVColor light = default, DVColor dark = default)
    : DVPS_Sprite(image, light, dark);
