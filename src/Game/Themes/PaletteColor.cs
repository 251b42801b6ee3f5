namespace Vantoria.Game;

/// <summary>A theme's named colours. Primary is the ink and Secondary the paper, in dark themes too.</summary>
public enum PaletteColor
{
    Background, Primary, Secondary, Accent, LightGray, NeutralGray, DarkGray,
    Red, Orange, Yellow, Green, Cyan, Blue, Purple, Pink, Brown, BGOutline,
}

/// <summary>The colours of panels. UIPrimary and UISecondary are text that reads on UIBackground and on the backdrop.</summary>
public enum PaletteSettingsUIColor
{
    Background, Button, ButtonSecondary, Text, Accent, AccentContrast, UIBackground, UIPrimary, UISecondary,
}
