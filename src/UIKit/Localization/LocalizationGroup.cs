namespace HUX.HUXLocalization;

public readonly record struct LocalizationOption(HUXLanguage Language, string Text);

/// <summary>One text in several languages, outside the table.</summary>
public readonly record struct LocalizationGroup(IReadOnlyList<LocalizationOption> Options)
{
    /// <summary>The first option stands in for a language that has none.</summary>
    public LocalizationOption GetOption(HUXLanguage language) =>
        Options.FirstOrDefault(option => option.Language == language, Options[0]);
}
