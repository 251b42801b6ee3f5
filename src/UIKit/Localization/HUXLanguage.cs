namespace HUX.HUXLocalization;

/// <summary>The values are stored, and are the order of the table's columns.</summary>
public enum HUXLanguage
{
    English, German, Spanish, Japanese, French, Danish, Greek, Indonesian, Italian, Dutch, Korean, Malay,
    Norwegian, Portuguese, Russian, SimplifiedChinese, Finnish, Swedish, Thai, TraditionalChinese, Turkish, Vietnamese, Hindi, Arabic,
}

/// <summary>What sets a language apart.</summary>
/// <param name="Tag">Its language tag, which also names its flag.</param>
public readonly record struct HUXLanguageSettings(
    HUXLanguage Language, string Tag, bool ReadRightToLeft = false, HUXLanguageFontFamily FontFamily = default)
{
    public Sprite LanguageFlag => Art.Get($"flags/{Tag}");
}

public readonly record struct LocalizationOption(HUXLanguage Language, string Text);

/// <summary>One text in several languages, outside the table.</summary>
public readonly record struct LocalizationGroup(IReadOnlyList<LocalizationOption> Options)
{
    /// <summary>The first option stands in for a language that has none.</summary>
    public LocalizationOption GetOption(HUXLanguage language) =>
        Options.FirstOrDefault(option => option.Language == language, Options[0]);
}
