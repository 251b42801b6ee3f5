namespace HUX.EngineHelpers;

/// <summary>
/// Types a text in and out. What is not shown yet stays in place, transparent, so the layout never jumps.
/// "^" and "&amp;" stand for the text's inline sprites 0 and 1.
/// </summary>
public abstract class Typewriter : Component
{
    private const string Hidden = "<alpha=#00>", Shown = "<alpha=#FF>";

    private Routine? _animateRoutine;

    public required TextRenderer Textbox { get; init; }

    public float Duration { get; init; } = 1;

    /// <summary>The share of characters shown over a reveal.</summary>
    public Curve Curve { get; init; } = Curve.Linear;

    public bool BackToFront { get; init; }

    /// <summary>When cleared, what is not shown is cut off instead.</summary>
    public bool UseAlpha { get; init; } = true;

    /// <summary>Seconds that an erase takes; as long as a reveal without it.</summary>
    public float? EraseSpeed { get; init; }

    public void SetVisible(bool isVisible) => Textbox.Enabled = isVisible;

    public void SetColor(Color c) => Textbox.Color = c;

    public string GetAlphaString(string s, int visibleCharacters, bool flipBackToFront)
    {
        int shown = Math.Clamp(visibleCharacters, 0, s.Length);
        if (!UseAlpha) return WithSprites(BackToFront ? s[^shown..] : s[..shown]);
        return WithSprites(BackToFront == flipBackToFront
            ? s[..shown] + Hidden + s[shown..]
            : Hidden + s[..^shown] + Shown + s[^shown..]);
    }

    /// <summary>Types the text in, or writes it at once when it cannot be typed.</summary>
    protected Routine? Reveal(string s, bool immediate, bool flip) => Animate(AnimateText(s, flip), s, immediate, endText: s);

    /// <summary>Types the text out, or clears it at once when it cannot be typed.</summary>
    protected Routine? Erase(string s, bool immediate, bool flip) => Animate(HideTextRoutine(s, flip), s, immediate, endText: "");

    private static string WithSprites(string s) => s.Replace("^", "<sprite=0>").Replace("&", "<sprite=1>");

    private Routine? Animate(IEnumerator<Wait> steps, string s, bool immediate, string endText)
    {
        _animateRoutine?.Stop();

        // Cutting through a rich-text tag would show it.
        if (IsActiveAndEnabled && !immediate && !s.Contains('<')) return _animateRoutine = StartRoutine(steps);
        Textbox.Text = endText;
        return null;
    }

    private IEnumerator<Wait> AnimateText(string s, bool flip)
    {
        for (float t = 0; t < 1; t += Time.Share(Duration))
        {
            Textbox.Text = GetAlphaString(s, (int)(Curve.Evaluate(t) * s.Length), flip);
            yield return Wait.Frame;
        }
        Textbox.Text = WithSprites(s);
    }

    private IEnumerator<Wait> HideTextRoutine(string s, bool flip)
    {
        for (float t = 0; t < 1; t += Time.Share(EraseSpeed ?? Duration))
        {
            Textbox.Text = GetAlphaString(s, (int)((1 - t) * s.Length), flip);
            yield return Wait.Frame;
        }
        Textbox.Text = "";
    }
}
