namespace HUX.HUXLocalization;

/// <summary>What sets a language apart.</summary>
/// <param name="Tag">Its language tag, which also names its flag.</param>
public readonly record struct HUXLanguageSettings(
    HUXLanguage Language, string Tag, bool ReadRightToLeft = false, HUXLanguageFontFamily FontFamily = default)
{
    public Sprite LanguageFlag => Art.Get($"flags/{Tag}");
}
