namespace DV.UIKit;

/// <summary>A typewriter that remembers nothing: it types the same text again, and erases whatever is shown.</summary>
public sealed class UIKitTextAnimator : Typewriter
{
    public Routine? SetText(string s, bool immediate = false, bool flipBackToFront = false) => Reveal(s, immediate, flipBackToFront);

    public Routine? HideTextRoutine(bool flipBackToFront = false) => Erase(Textbox.Text, false, flipBackToFront);
}
