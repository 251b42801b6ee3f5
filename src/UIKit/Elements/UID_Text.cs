namespace DV.UIKit;

/// <summary>A row of wrapped text that can type itself in.</summary>
public abstract class UID_Text<T> : UIElementDisplay<T> where T : UIE_Text
{
    protected UID_Text(TextLook look) =>
        Animator = KitLook.Typewriter(new TextRenderer("", look) { Alignment = TextAlignment.TopCenter });

    protected UIKitTextAnimator Animator { get; }

    protected TextRenderer Textbox => Animator.Textbox;

    /// <returns>The height of the text.</returns>
    protected float Show(T d, string text, float width, bool reanimate)
    {
        string localized = text.ReplaceLocalizationKeys();

        // A text that is not from the table is English, and keeps its side.
        Textbox.RightToLeft = Direction < 0 && localized != text;
        if (Enum.IsDefined(d.Alignment))
            Textbox.Alignment = ((LocalizationAlignment)d.Alignment).GetAlignment(Textbox.RightToLeft);
        (Textbox.Text, Textbox.Box, Textbox.Color) = (localized, new Vector2(width, 0), DisplaySettings.Color(0));

        float height = Textbox.RenderedSize.Y;
        Textbox.Node.LocalPosition = new Vector2(0, height / 2);
        Animator.SetText(localized, immediate: !(reanimate && d.AnimateIn));
        return height;
    }

    protected override void Disable(T d)
    {
        if (d.AnimateIn) Animator.SetText("", immediate: true);
    }
}
