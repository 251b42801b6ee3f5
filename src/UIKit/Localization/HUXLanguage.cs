namespace HUX.HUXLocalization;

/// <summary>The values are stored, and are the order of the table's columns.</summary>
public enum HUXLanguage
{
    English, German, Spanish, Japanese, French, Danish, Greek, Indonesian, Italian, Dutch, Korean, Malay,
    Norwegian, Portuguese, Russian, SimplifiedChinese, Finnish, Swedish, Thai, TraditionalChinese, Turkish, Vietnamese, Hindi, Arabic,
}
