using DV.UIKit;

namespace HUX.HUXLocalization;

/// <summary>Shows a key's text, mirrored for a language that runs from the right.</summary>
public class LocalizationText(TextRenderer textbox, string localizationKey = LocalizationReader.NullKey) : LocalizationSetter
{
    private string _key = localizationKey;

    /// <summary>Types in the text of a new key.</summary>
    public UIKitTextAnimator? TextAnimator { get; init; }

    public TextStyle Style { get; init; }

    public LocalizationAlignment DefaultAlignment { get; init; } = LocalizationAlignment.Center;

    public bool PreventFlip { get; init; }

    protected virtual string Text => LocalizationReader.GetLocalizationText(_key, CurrentLanguage.Language);

    private bool Flips => CurrentLanguage.ReadRightToLeft && !PreventFlip;

    public void SetLocalizationKey(string key)
    {
        _key = key;
        Show(immediate: false);
    }

    protected override void UpdateLocalizationOption()
    {
        SetFont(textbox, Style);
        (textbox.Alignment, textbox.RightToLeft) = (DefaultAlignment.GetAlignment(Flips), CurrentLanguage.ReadRightToLeft);
        Show(immediate: true);
    }

    private void Show(bool immediate)
    {
        if (TextAnimator is null) textbox.Text = Text;
        else TextAnimator.SetText(Text, immediate, Flips);
    }
}

/// <summary>A localized text on a canvas.</summary>
public sealed class LocalizationTextUGUI(TextRenderer textbox, string localizationKey = LocalizationReader.NullKey)
    : LocalizationText(textbox, localizationKey);

/// <summary>A text in which "XXX" stands for a number.</summary>
public sealed class LocalizationTextNumberReplacement(TextRenderer textbox, string localizationKey = LocalizationReader.NullKey)
    : LocalizationText(textbox, localizationKey)
{
    public int Number { get; private set; }

    protected override string Text => base.Text.Replace("XXX", Number.ToString());

    public void SetNumber(int n)
    {
        Number = n;
        UpdateLocalizationOption();
    }
}
