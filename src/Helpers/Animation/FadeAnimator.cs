namespace HUX.EngineHelpers;

/// <summary>Fades a renderer's colour evenly. The game's and the kit's faders differ in their colours and their hold.</summary>
public abstract class FadeAnimator : PhasedAnimator
{
    public required Renderer Target { get; init; }

    public float InDuration { get; init; } = 0.2f;

    public float MidDelay { get; init; }

    public float OutDuration { get; init; } = 0.2f;

    public Routine? FadeIn(float delay = 0) => Request(true, false, delay);

    /// <summary>After a request for both phases this is refused unless <see cref="PhasedAnimator.OverridePrevious"/> is set.</summary>
    public Routine? FadeOut(float delay = 0) => RequestOut(delay);

    /// <summary>Plays the phases last requested again.</summary>
    public Routine? PlayFadeRoutine(float delay = 0, int loop = 0) => Play(delay, loop);

    protected IEnumerator<Wait> FadeTo(Color color, float duration)
    {
        var start = Target.Color;
        for (float t = 0; t < 1; t += Time.Share(duration))
        {
            Target.Color = Color.Lerp(start, color, t);
            yield return Wait.Frame;
        }
        Target.Color = color;
    }
}
