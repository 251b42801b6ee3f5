using static HUX.HUXLocalization.HUXLanguage;

namespace HUX.HUXLocalization;

/// <summary>Every language, in the order of <see cref="HUXLanguage"/>.</summary>
public static class HUXLanguageProfiles
{
    public static IReadOnlyList<HUXLanguageSettings> Languages { get; } =
    [
        new(English, "en"), new(German, "de"), new(Spanish, "es"), new(Japanese, "ja", FontFamily: new(HanStyle.Japanese)),
        new(French, "fr"), new(Danish, "da"), new(Greek, "el"), new(Indonesian, "id"),
        new(Italian, "it"), new(Dutch, "nl"), new(Korean, "ko"), new(Malay, "ms"),
        new(Norwegian, "no"), new(Portuguese, "pt"), new(Russian, "ru"), new(SimplifiedChinese, "zh"),
        new(Finnish, "fi"), new(Swedish, "sv"), new(Thai, "th"),
        new(TraditionalChinese, "zh-hant", FontFamily: new(HanStyle.Traditional)),
        new(Turkish, "tr"), new(Vietnamese, "vi"), new(Hindi, "hi"), new(Arabic, "ar", ReadRightToLeft: true),
    ];

    /// <summary>The language for a locale such as "pt-BR"; English for one that has none.</summary>
    public static int GetCultureIndex(string locale)
    {
        string tag = locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-hant",
            ["nb" or "nn", ..] => "no",
            var subtags => subtags[0],
        };
        return (int)Languages.FirstOrDefault(profile => profile.Tag == tag).Language;
    }
}
