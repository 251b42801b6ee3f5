namespace HUX.HUXLocalization;

/// <summary>Keeps something in step with the current language.</summary>
public abstract class LocalizationSetter : Component
{
    public enum TextStyle { ExtraBold, Bold, Medium, Regular, Light }

    protected HUXLanguageSettings CurrentLanguage { get; private set; }

    public void UpdateLocalization(HUXLanguageSettings language)
    {
        CurrentLanguage = language;
        UpdateLocalizationOption();
    }

    protected abstract void UpdateLocalizationOption();

    protected void SetFont(TextRenderer textbox, TextStyle style) =>
        textbox.Look = textbox.Look with { Weight = CurrentLanguage.FontFamily.GetWeight(style) };

    protected override void OnCreate()
    {
        LocalizationManager.RegisterLocalizationSetter(this);
        UpdateLocalization(LocalizationManager.CurrentLanguage);
    }

    protected override void OnDestroy() => LocalizationManager.UnregisterLocalizationSetter(this);
}

public sealed class LocalizationFontSetterUGUI(TextRenderer textbox, LocalizationSetter.TextStyle textStyle) : LocalizationSetter
{
    protected override void UpdateLocalizationOption()
    {
        if (LocalizationManager.LocalizationEnabled) SetFont(textbox, textStyle);
    }
}

public sealed class LocalizationFlag(SpriteRenderer sr) : LocalizationSetter
{
    protected override void UpdateLocalizationOption() => sr.Sprite = CurrentLanguage.LanguageFlag;
}

public sealed class LocalizationEnglishOnly : LocalizationSetter
{
    protected override void UpdateLocalizationOption() => Node.Active = CurrentLanguage.Language == HUXLanguage.English;
}
