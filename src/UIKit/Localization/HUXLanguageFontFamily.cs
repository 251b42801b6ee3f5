using static HUX.HUXLocalization.LocalizationSetter;

namespace HUX.HUXLocalization;

/// <summary>
/// A language's lettering. Each character brings its own typeface, so only weights and regional forms are left to say.
/// </summary>
public readonly record struct HUXLanguageFontFamily(HanStyle Han)
{
    public FontWeight GetWeight(TextStyle style) => style switch
    {
        TextStyle.ExtraBold => FontWeight.ExtraBold,
        TextStyle.Bold => FontWeight.Bold,
        TextStyle.Regular => FontWeight.Regular,
        TextStyle.Light => FontWeight.Light,
        _ => FontWeight.Medium,
    };
}
