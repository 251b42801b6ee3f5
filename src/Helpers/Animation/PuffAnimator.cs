namespace HUX.EngineHelpers;

/// <summary>Scales its node in and out. The game's and the kit's puffers differ in how they hold and stop.</summary>
public abstract class PuffAnimator(PuffStyle style) : PhasedAnimator
{
    public PuffStyle Style { get; protected set; } = style;

    public float ActiveScale => Style.PuffScale;

    public bool InPuffing
    {
        get => IsAnimating;
        set => IsAnimating = value;
    }

    public Routine? PuffIn(float delay = 0) => Request(true, false, delay);

    /// <summary>After <see cref="PuffFull"/> this is refused unless <see cref="PhasedAnimator.OverridePrevious"/> is set.</summary>
    public Routine? PuffOut(float delay = 0) => RequestOut(delay);

    public Routine? PuffInOrOut(bool puffIn) => puffIn ? PuffIn() : PuffOut();

    /// <param name="loop">How many more times to run.</param>
    public Routine? PuffFull(float delay = 0, int loop = 0) => Request(true, true, delay, loop);

    /// <summary>Plays the phases last requested again.</summary>
    public Routine? PlayPuffRoutine(float delay = 0, int loop = 0) => Play(delay, loop);

    protected override IEnumerator<Wait> InPhase() => ScaleTo(Style.PuffScale, Style.InCurve, Style.InDuration);

    protected override IEnumerator<Wait> OutPhase() => ScaleTo(Style.DefaultScale, Style.OutCurve, Style.OutDuration);

    private IEnumerator<Wait> ScaleTo(float target, Curve curve, float duration)
    {
        float start = Node.Scale;
        for (float t = 0; t < 1; t += Time.Share(duration))
        {
            Node.Scale = float.Lerp(start, target, curve.Evaluate(t));
            yield return Wait.Frame;
        }
        Node.Scale = target;
    }
}
