namespace Vantoria.Game;

/// <summary>A typewriter that remembers its text, and does not type the same one twice.</summary>
public sealed class TextAnimator : Typewriter
{
    private string _targetText = "";

    public void SetText(string s, bool immediate = false, bool flipBackToFront = false)
    {
        if (s != _targetText) Reveal(_targetText = s, immediate, flipBackToFront);
    }

    public void ReanimateCurrentText(bool flipBackToFront = false) => Reveal(_targetText, false, flipBackToFront);

    /// <summary>The text is still remembered afterwards; <see cref="ReanimateCurrentText"/> brings it back.</summary>
    public void EraseText(bool immediate = false, bool flipBackToFront = false) => Erase(_targetText, immediate, flipBackToFront);
}
