using System.Globalization;

namespace Vantoria.Game;

/// <summary>Shows a whole number, and counts to each new value from the one on show.</summary>
public sealed class CounterText : Component
{
    private int _shownCount;
    private Routine? _routine;

    public required TextRenderer Textbox { get; init; }

    public float Duration { get; init; } = 0.3f;

    public Curve ChangeCurve { get; init; } = Curve.EaseOut;

    /// <summary>A text in which every "%" stands for the number; without one the number stands alone.</summary>
    public string? ReplacementString { get; set; }

    public int CurrentCount { get; private set; }

    public void SetCount(int amount, bool immediate = false, float delay = 0)
    {
        int initial = _routine is { IsRunning: true } ? _shownCount : CurrentCount;
        _routine?.Stop();
        CurrentCount = amount;
        if (immediate) Write(amount);
        else if (IsActiveAndEnabled) _routine = StartRoutine(ChangeCounter(initial, delay));
    }

    /// <summary>Used from the next number that is written.</summary>
    public void SetReplacementString(string str) => ReplacementString = str;

    /// <summary>
    /// Writes each number into a text of its own, for a wording that changes with the number. It wins over the replacement string.
    /// </summary>
    public Func<int, string>? Format { get; set; }

    public void SetTextImmediate(string str)
    {
        _routine?.Stop();
        Textbox.Text = str;
    }

    private IEnumerator<Wait> ChangeCounter(int initialValue, float delay)
    {
        _shownCount = initialValue;
        yield return Wait.Seconds(delay);
        for (float t = 0; t < 1 && initialValue != CurrentCount; t += Time.Share(Duration))
        {
            Write((int)MathF.Round(initialValue + (CurrentCount - (float)initialValue) * ChangeCurve.Clamped(t)));
            yield return Wait.Frame;
        }
        Write(CurrentCount);
    }

    private void Write(int value)
    {
        _shownCount = value;
        string number = value.ToString(CultureInfo.InvariantCulture);
        Textbox.Text = Format?.Invoke(value) ?? ReplacementString?.Replace("%", number) ?? number;
    }
}
